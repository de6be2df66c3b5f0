/*
 * Runs the DeleteSavedData tool inside a launched stage and checks the files and the active scene
 * afterwards. Each test stores a game in its own folder, launches into Stage01, adds the tool to a
 * new object and steps a few frames. With a stored game the run must return to the title with the
 * game gone; without one the call must leave the stage and the context alone.
 */
using Code.Domain.SaveLoad;
using Code.Infrastructure.SaveLoad;
using Code.Infrastructure.SaveLoad.Persistance;
using Code.Infrastructure.Tools;
using Engine.Core;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.SaveLoad;

/// <summary>Deleting the stored game and context from inside a running stage, on real files.</summary>
public sealed class DeleteSavedDataTests : IDisposable
{
    private readonly StartRunFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithAStoredGame_ItGoes_WithTheContextWhenThere_AndTheGameIsBackAtTheTitle_NeverStoringItAgain(bool contextToo)
    {
        StartRun.Store(folder.Path, "GameData", new GameData { CurrentWorldId = StageScenes.Stage01, CoinsAmount = 500 });
        // Storing a second game over the first gives the store an earlier game to keep as
        // GameData.bak, which the deletion has to remove too.
        StartRun.Store(folder.Path, "GameData", new GameData { CurrentWorldId = StageScenes.Stage01, CoinsAmount = 600 });
        StartRun.Launch(folder.Path);
        StartRun.Step(3);
        Assert.Equal(StageScenes.Stage01, StartRun.ActiveScene);
        // With an interval of a sixtieth of a second, a saver still at work could write within the
        // five frames below, and the file would be back.
        EngineObject.FindObjectOfType<GameSaver>()!.saveInterval = 1f / 60f;
        if (contextToo) StartRun.Store(folder.Path, SaveContextData.ContextDataName, new GameContext());
        else File.Delete(folder.File(SaveContextData.ContextDataName));

        new GameObject("Tools").AddComponent<DeleteSavedData>().DeleteData();
        StartRun.Step(5);
        // Quitting is another moment at which data gets stored, so it comes before the files are
        // checked.
        EngineLoop.SendApplicationQuit();

        Assert.Equal(StartScene.Name, StartRun.ActiveScene);
        Assert.Null(StartRun.Stored<GameData>(folder.Path, "GameData"));
        Assert.False(File.Exists(folder.File("GameData.bak")), "the old game's backup is left to bring it back");
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void WithoutAStoredGame_NothingIsDeleted_AndTheStageGoesOn()
    {
        StartRun.Store(folder.Path, "GameData", new GameData { CurrentWorldId = StageScenes.Stage01 });
        StartRun.Launch(folder.Path);
        StartRun.Step(3);
        File.Delete(folder.File("GameData"));
        // The backup goes too, so that no earlier game is left to count as stored.
        File.Delete(folder.File("GameData.bak"));
        StartRun.Store(folder.Path, SaveContextData.ContextDataName, new GameContext());

        new GameObject("Tools").AddComponent<DeleteSavedData>().DeleteData();
        StartRun.Step(3);

        Assert.Equal(StageScenes.Stage01, StartRun.ActiveScene);
        Assert.NotNull(StartRun.Stored<GameContext>(folder.Path, SaveContextData.ContextDataName));
    }
}
