/*
 * Checks that SaveGameData and LoadGameData pass their location name on to the storage, by running
 * them against an in-memory fake.
 */
using Code.Application.SaveLoadPresenters;
using Code.Application.Tests.SaveLoadPresenters.Fakes;
using Code.Domain.SaveLoad;

namespace Code.Application.Tests.SaveLoadPresenters;

public class GameDataActionsTests
{
    [Fact]
    public void Execute_SavesAndLoadsUnderTheGivenLocationName()
    {
        var storage = new RecordingDataStorage();
        var record = new GameData { CoinsAmount = 7 };

        new SaveGameData(storage, "GameData").Execute(record);
        var loaded = new LoadGameData(storage, "GameData").Execute();

        // Identity holds because the fake keeps the reference and does not serialize it.
        Assert.Same(record, loaded);
        Assert.Equal(new[] { "Set GameData", "Get GameData" }, storage.Calls);
    }

    [Fact]
    public void Load_WithNothingStored_GivesNoRecord()
    {
        var storage = new RecordingDataStorage();
        // A record under another name shows that the lookup goes by name.
        storage.Stored["Other"] = new GameData();

        Assert.Null(new LoadGameData(storage, "GameData").Execute());
    }
}
