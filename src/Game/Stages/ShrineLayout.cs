namespace Game.Stages;

/// <summary>
/// A liche shrine: an obelisk at <see cref="position"/> turned by <see cref="yaw"/> (0: its front faces +Z),
/// and the trigger the character walks into round it, in the shrine's own frame (x to its right, z out of its
/// front). The obelisk itself is solid, so the trigger must reach past it. A shrine that names a
/// <see cref="room"/> a door opens shows with that room's content.
/// </summary>
public sealed class ShrineLayout
{
    public float[] position = [];

    public float yaw;

    /// <summary>The room the shrine stands in; empty: a room open from the start.</summary>
    public string room = "";

    public BoxLayout trigger = new() { center = [0f, 1f, 0f], size = [3.6f, 2f, 3.6f] };
}
