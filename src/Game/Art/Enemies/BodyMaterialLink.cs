using Engine.Core;
using Engine.Rendering;

namespace Game.Art.Enemies;

/// <summary>
/// Keeps every piece of an enemy's body in the material its first renderer has now. The hit flash and the
/// death work on that one renderer's material (its own copy once changed); the link hands the same
/// material to the other pieces, so the whole body flashes, darkens and dissolves together. Until the
/// first hit every body of a kind shares one material and draws in one batch.
/// </summary>
public sealed class BodyMaterialLink : Behaviour
{
    public MeshRenderer skin = null!;
    public MeshRenderer[] parts = [];

    private Material? linked;

    protected override void LateUpdate() => Relink();

    /// <summary>Hands the skin's current material to every piece when it has changed since the last look.</summary>
    public void Relink()
    {
        if (skin is null || skin.materialCount == 0) return;
        var current = skin.GetMaterialAt(0);
        if (ReferenceEquals(current, linked)) return;
        linked = current;
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i] is not null) parts[i].sharedMaterial = current;
        }
    }
}
