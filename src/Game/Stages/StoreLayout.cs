namespace Game.Stages;

/// <summary>
/// A weapon store: a stall at <see cref="position"/> whose counter faces <see cref="yaw"/> (0: +Z), and the
/// trigger before the counter, in the stall's own frame (x to the stall's right, z out of its front), that
/// opens the store's menu while the character stands in it. A store that names a <see cref="room"/> a door
/// opens shows with that room's content.
/// </summary>
public sealed class StoreLayout
{
    public float[] position = [];

    public float yaw;

    /// <summary>The room the store stands in; empty: a room open from the start.</summary>
    public string room = "";

    public BoxLayout trigger = new() { center = [0f, 1f, 2.1f], size = [3f, 2f, 2.2f] };
}
