namespace Engine.Raylib.Rendering;

/// <summary>The settled pieces of one look: merged into one mesh (or a few) and drawn with a call each.</summary>
internal sealed class SettledGroup
{
    public SettledGroup(SettledLook look) => Look = look;

    public SettledLook Look { get; }

    /// <summary>The renderers with at least one slot in this group.</summary>
    public List<SettleWatch> Members { get; } = new();

    /// <summary>Set when a member joined or left: the merged mesh must be made again.</summary>
    public bool Dirty;
}
