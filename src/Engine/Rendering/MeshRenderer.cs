using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws a <see cref="mesh"/> at its object's transform with one material per sub-mesh (extra materials
/// draw the last sub-mesh again). <see cref="sharedMaterial"/> is the material as given, possibly shared
/// with other renderers; <see cref="material"/> makes this renderer its own copy on first access, so
/// changing it (a hit flash) changes only this object.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material[] slots = [];
    private bool[] owned = [];

    /// <summary>The shape drawn; null draws nothing.</summary>
    public Mesh? mesh { get; set; }

    /// <summary>Drawn at all (the enabled flag hides it too).</summary>
    public bool visible { get; set; } = true;

    /// <summary>The first material as given (shared), or null.</summary>
    public Material? sharedMaterial
    {
        get => slots.Length > 0 ? slots[0] : null;
        set
        {
            if (value is null) { SetSlots([], false); return; }
            if (slots.Length == 0) { SetSlots([value], false); return; }
            slots[0] = value;
            owned[0] = false;
        }
    }

    /// <summary>A copy of the material list; setting it puts the given materials in place (shared).</summary>
    public Material[] sharedMaterials
    {
        get => (Material[])slots.Clone();
        set => SetSlots(value, false);
    }

    /// <summary>This renderer's own first material, copied from the shared one the first time it is read.</summary>
    public Material material
    {
        get
        {
            if (slots.Length == 0) SetSlots([new Material("Default")], true);
            OwnSlot(0);
            return slots[0];
        }
        set => sharedMaterial = value;
    }

    /// <summary>This renderer's own copies of all its materials; setting puts the given ones in place.</summary>
    public Material[] materials
    {
        get
        {
            for (var i = 0; i < slots.Length; i++) OwnSlot(i);
            return (Material[])slots.Clone();
        }
        set => SetSlots(value, false);
    }

    /// <summary>How many materials it has.</summary>
    public int materialCount => slots.Length;

    /// <summary>The material in slot <paramref name="index"/> as it stands (no copy); for the backend.</summary>
    public Material GetMaterialAt(int index) => slots[index];

    protected override void OnEnable() => RenderWorld.MeshRenderers.Add(this);

    protected override void OnDisable() => RenderWorld.MeshRenderers.Remove(this);

    private void OwnSlot(int i)
    {
        if (owned[i]) return;
        slots[i] = new Material(slots[i]) { name = slots[i].name + " (Instance)" };
        owned[i] = true;
    }

    private void SetSlots(Material[] given, bool own)
    {
        ArgumentNullException.ThrowIfNull(given);
        for (var i = 0; i < given.Length; i++)
        {
            if (given[i] is null) throw new ArgumentException($"Material {i} is null.", nameof(given));
        }
        slots = (Material[])given.Clone();
        owned = new bool[slots.Length];
        if (own) Array.Fill(owned, true);
    }
}
