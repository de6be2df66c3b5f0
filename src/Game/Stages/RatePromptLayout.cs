namespace Game.Stages;

/// <summary>
/// A place that asks the player to rate the game when the character walks into it (and the prompt rules
/// allow one): a box in the world, standing in <see cref="room"/> (a room behind a door asks only once
/// that door is open; empty: from the start).
/// </summary>
public sealed class RatePromptLayout
{
    public string room = "";

    /// <summary>[x, y, z] of the box's middle.</summary>
    public float[] center = [];

    /// <summary>[x, y, z] metres.</summary>
    public float[] size = [];
}
