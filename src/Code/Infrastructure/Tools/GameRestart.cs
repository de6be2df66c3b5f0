using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.SaveLoad.Persistance;
using Code.Infrastructure.UI;
using Engine.Core;

namespace Code.Infrastructure.Tools;

/// <summary>
/// Starting over within the running process: back to the title with the run's services made afresh, or
/// straight into a new game once the stored game and context are gone. Either way the start scene is built
/// again as at launch: when the scene being left has gone (so nothing of it can store anything after), the
/// service locator is emptied and the surviving loading screen and context store are removed; for a new game
/// the two records are deleted then too, and the start scene goes on to the first stage at once behind its
/// opaque cover; after the ending the context is stored and the stored game alone deleted then.
/// </summary>
public static class GameRestart
{
    /// <summary>The build index of the start scene.</summary>
    public const int StartSceneIndex = 0;

    internal static readonly string[] StoredRecords = [InitGame.GameDataName, SaveContextData.ContextDataName];

    private static RestartKind pending;
    private static bool newGameAsked;

    /// <summary>Back to the start scene, as a fresh launch would open it.</summary>
    public static void ToTitle() => Request(RestartKind.Title);

    /// <summary>
    /// Back to the title once the game is finished: the stored game goes (so the title waits for New game
    /// instead of going straight back into the last stage), the stored context stays with what it counts
    /// over the install, the thanks shown once among it.
    /// </summary>
    public static void ToTitleAfterEnding() => Request(RestartKind.Ending);

    /// <summary>Deletes the stored game and context and starts the first stage.</summary>
    public static void NewGame()
    {
        // The frame that asks still draws: the cover is already up over it.
        var cover = EngineObject.FindObjectOfType<LoadingScreen>(true);
        cover?.Show();
        Request(RestartKind.NewGame);
    }

    /// <summary>True once after a <see cref="NewGame"/> restart: the start scene goes on to the first stage at once.</summary>
    public static bool TakeNewGameRequest()
    {
        var asked = newGameAsked;
        newGameAsked = false;
        return asked;
    }

    private static void Request(RestartKind kind)
    {
        RestartOnUnload.EnsureAdded();
        pending = kind;
        SceneManager.LoadSceneAsync(StartSceneIndex);
    }

    /// <summary>Runs between the old scene's unload and the start scene's build.</summary>
    internal static void OnSceneGone()
    {
        if (pending == RestartKind.None) return;
        var kind = pending;
        pending = RestartKind.None;
        // The finished game's context is kept as it stands at the end, the thanks shown among it.
        if (kind == RestartKind.Ending) StoreContext();
        RemoveSurvivors();
        ServiceLocator.Instance.Clear();
        if (kind == RestartKind.Ending) DeleteStoredRecords([InitGame.GameDataName], "Ending: the stored game is gone; the context stays.");
        if (kind != RestartKind.NewGame) return;
        DeleteStoredRecords(StoredRecords, "New game: the stored game and context are gone.");
        newGameAsked = true;
    }

    private static void DeleteStoredRecords(string[] names, string done)
    {
        var storage = new FileDataStorage(new JsonRecordSerializer());
        foreach (var name in names)
        {
            try
            {
                storage.Delete(name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"[GameRestart] {name} could not be deleted: {e.Message}");
            }
        }
        Log.Info(done);
    }

    internal static void Forget()
    {
        pending = RestartKind.None;
        newGameAsked = false;
    }

    private static void StoreContext()
    {
        foreach (var store in EngineObject.FindObjectsOfType<SaveContextData>(true)) store.SaveContext();
    }

    private static void RemoveSurvivors()
    {
        foreach (var cover in EngineObject.FindObjectsOfType<LoadingScreen>(true)) EngineObject.DestroyImmediate(cover.gameObject);
        foreach (var store in EngineObject.FindObjectsOfType<SaveContextData>(true)) EngineObject.DestroyImmediate(store.gameObject);
    }

    private enum RestartKind
    {
        None,
        Title,
        Ending,
        NewGame,
    }
}
