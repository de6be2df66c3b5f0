namespace Game.Stages;

/// <summary>One room: its id (matched in the room repository and written on its floors), and what stands in it.</summary>
public sealed class RoomLayout
{
    public string id = "";

    public FloorLayout[] floors = [];

    public WallLayout[] walls = [];

    public SpawnerLayout[] spawners = [];

    public SceneryLayout[] scenery = [];
}
