using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A mark lying flat on the ground at its object's position, turned with the object's yaw: blood, a
/// spawner's circle, scorch marks. Its colour and alpha live in its own <see cref="material"/> (so a
/// tween can fade one decal); <see cref="size"/> is its width (X) and depth (Z) in metres before the
/// object's scale.
/// </summary>
public sealed class Decal : Component
{
    private Material? own;

    /// <summary>This decal's material; its colour's alpha is the decal's opacity.</summary>
    public Material material
    {
        get => own ??= new Material(Color.FromHex("#5A0F12"), "Decal") { transparent = true };
        set => own = value ?? throw new ArgumentNullException(nameof(value));
    }

    public Color color
    {
        get => material.color;
        set => material.color = value;
    }

    /// <summary>Opacity from 0 (gone) to 1.</summary>
    public float alpha
    {
        get => material.color.a;
        set => material.color = material.color.WithAlpha(value);
    }

    /// <summary>Width along X and depth along Z in metres.</summary>
    public Vector2 size { get; set; } = Vector2.One;

    public DecalShape shape { get; set; } = DecalShape.Splat;

    /// <summary>Picks the variant of the shape (each splat looks different); any number.</summary>
    public float seed { get; set; }

    protected override void Awake()
    {
        if (seed == 0f) seed = Rng.Range(1f, 100f);
    }

    protected override void OnEnable() => RenderWorld.Decals.Add(this);

    protected override void OnDisable() => RenderWorld.Decals.Remove(this);
}
