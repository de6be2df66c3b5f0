/*
 * Hands the game record to the storage under one location name fixed at construction.
 */
using Code.Domain.SaveLoad;

namespace Code.Application.SaveLoadPresenters;

/// <summary>Writes the saved game.</summary>
public class SaveGameData
{
    private readonly DataStorage dataStorage;
    /// <summary>
    /// Must equal the name LoadGameData is built with, or loading looks under another record.
    /// </summary>
    private readonly string dataLocationName;

    public SaveGameData(DataStorage dataStorage, string dataLocationName)
    {
        this.dataStorage = dataStorage;
        this.dataLocationName = dataLocationName;
    }

    public void Execute(GameData gameData) => dataStorage.SetData(gameData, dataLocationName);
}
