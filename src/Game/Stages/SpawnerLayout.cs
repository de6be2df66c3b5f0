namespace Game.Stages;

/// <summary>
/// A spawner: its id (matched in its room's data), the round area the player must stand in, and the points
/// its enemies appear at, in order. A boss spawner releases once, with a red marker over it until then.
/// </summary>
public sealed class SpawnerLayout
{
    public string id = "";

    public bool boss;

    /// <summary>Whether its first batch is the tutorial's first pack of enemies.</summary>
    public bool firstPack;

    /// <summary>The middle of the area on the ground, [x, y, z].</summary>
    public float[] center = [];

    /// <summary>Metres.</summary>
    public float radius = 4f;

    /// <summary>Spawn points, each [x, y, z].</summary>
    public float[][] points = [];
}
