namespace Game.Stages;

/// <summary>
/// The stage's way out: an arch at <see cref="position"/> facing <see cref="yaw"/> (0: its opening faces +Z)
/// and the trigger volume of <see cref="size"/> ([x across the opening, y up, z through it]) standing in the
/// opening, which takes the character to the stage scene <see cref="sceneName"/>. An exit that names a
/// <see cref="room"/> a door opens shows with that room's content.
/// </summary>
public sealed class ExitLayout
{
    public float[] position = [];

    public float yaw;

    public float[] size = [3f, 3f, 1.5f];

    /// <summary>The stage scene the exit leads to (its name in the build list).</summary>
    public string sceneName = "";

    /// <summary>The room the exit stands in; empty: a room open from the start.</summary>
    public string room = "";
}
