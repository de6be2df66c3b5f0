using Code.Infrastructure.Tools;
using Engine.Core;
using Game.Tests.Arena;

namespace Game.Tests.SaveLoad;

/// <summary>Deleting the stored game and context from inside a running stage.</summary>
public class DeleteSavedDataTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void WithAStoredGame_BothFilesGo_AndTheStageNeverStoresTheGameBack(bool backupToo, bool contextToo)
    {
        var world = ArenaWorld.Load(savedGame: SavedArena.Text(SavedArena.Sample()));
        world.Step(1);
        if (backupToo) File.WriteAllText(SavedArena.GameDataPath + ".bak", SavedArena.Text(SavedArena.Sample()));
        if (contextToo) File.WriteAllText(SavedArena.ContextDataPath, "{}");
        SavedArena.Saver.saveInterval = 0.1f;

        new GameObject("Tools").AddComponent<DeleteSavedData>().DeleteData();
        world.StepSeconds(0.5f);
        EngineLoop.SendApplicationQuit();

        Assert.False(File.Exists(SavedArena.GameDataPath), "the stored game came back");
        Assert.False(File.Exists(SavedArena.GameDataPath + ".bak"), "its backup would bring it back");
        Assert.False(File.Exists(SavedArena.ContextDataPath), "the stored context is still there");
    }

    [Fact]
    public void WithoutAStoredGame_NothingIsDeleted_AndTheStageGoesOnSaving()
    {
        var world = ArenaWorld.Load();
        world.Step(1);
        File.Delete(SavedArena.GameDataPath);
        File.WriteAllText(SavedArena.ContextDataPath, "{}");
        SavedArena.Saver.saveInterval = 0.1f;

        new GameObject("Tools").AddComponent<DeleteSavedData>().DeleteData();
        world.StepSeconds(0.2f);

        Assert.True(File.Exists(SavedArena.ContextDataPath));
        Assert.NotNull(SavedArena.Stored());
        File.Delete(SavedArena.ContextDataPath);
    }
}
