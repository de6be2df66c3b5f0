using Code.Infrastructure.SaveLoad;
using Code.Infrastructure.SaveLoad.Persistance;
using Engine.Core;

namespace Code.Infrastructure.Tools;

/// <summary>
/// Removes the stored game and context. Without a stored game it does nothing at all. Otherwise the game
/// goes back to the title as a fresh launch would, whether a stored context was there too or not: a stage
/// left running would store its progress again at its next save, bringing the deleted game back.
/// </summary>
public class DeleteSavedData : Behaviour
{
    public void DeleteData()
    {
        var storage = new FileDataStorage(new JsonRecordSerializer());
        if (!storage.Exists(InitGame.GameDataName)) return;

        // The stage's saver must not write the game back before the title has replaced the stage.
        var savers = FindObjectsOfType<GameSaver>(true);
        for (var i = 0; i < savers.Length; i++) savers[i].StopSaving();
        storage.Delete(InitGame.GameDataName);
        if (storage.Exists(SaveContextData.ContextDataName)) storage.Delete(SaveContextData.ContextDataName);
        Log.Info("[DeleteSavedData] The stored game was deleted; back to the title.");
        GameRestart.ToTitle();
    }
}
