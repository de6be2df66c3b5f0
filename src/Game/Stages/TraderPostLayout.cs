namespace Game.Stages;

/// <summary>
/// A rocks-for-runes trader: a tent at <see cref="position"/> whose opening faces <see cref="yaw"/> (0: +Z),
/// the trigger the character stands in before it, and the points the traded rock and rune fly between. The
/// trigger and the points are in the post's own frame (x to the tent's right, z out of its opening). A post
/// that names a <see cref="room"/> a door opens shows with that room's content.
/// </summary>
public sealed class TraderPostLayout
{
    public float[] position = [];

    public float yaw;

    /// <summary>The room the post stands in; empty: a room open from the start.</summary>
    public string room = "";

    public BoxLayout trigger = new() { center = [0f, 1f, 2.3f], size = [3f, 2f, 2.6f] };

    /// <summary>The offered rock flies from before the tent into it, the rune back out the other side.</summary>
    public float[] offeringOrigin = [-0.7f, 1.1f, 2.2f];

    public float[] offeringDestination = [-0.45f, 1.3f, 0.2f];

    public float[] receivingOrigin = [0.45f, 1.3f, 0.2f];

    public float[] receivingDestination = [0.7f, 1.1f, 2.2f];
}
