namespace Code.Domain.SaveLoad;

/// <summary>The saved progress of one stage scene: its doors and silos.</summary>
public class WorldData
{
    public string Id = "";
    public List<DoorData> Doors = new();
    public List<SiloData> Silos = new();
}
