namespace Code.Domain.SaveLoad;

/// <summary>How much one silo of a stage held when the game was saved.</summary>
public class SiloData
{
    public string Id = "";
    public int ResourcesDeposited;

    public SiloData()
    {
    }

    public SiloData(string id, int resourcesDeposited)
    {
        Id = id;
        ResourcesDeposited = resourcesDeposited;
    }
}
