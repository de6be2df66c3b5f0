using Code.Domain.SaveLoad;

namespace Code.Application.SaveLoadPresenters;

/// <summary>Reads the saved game.</summary>
public class LoadGameData
{
    private readonly DataStorage dataStorage;
    private readonly string dataLocationName;

    public LoadGameData(DataStorage dataStorage, string dataLocationName)
    {
        this.dataStorage = dataStorage;
        this.dataLocationName = dataLocationName;
    }

    /// <summary>The saved game, or null when none is stored.</summary>
    public GameData? Execute() => dataStorage.GetData<GameData>(dataLocationName);
}
