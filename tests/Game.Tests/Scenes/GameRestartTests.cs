/*
 * Checks the three ways GameRestart leaves a running stage: to the title, to the title after the
 * ending, and straight into a new game. Each test prepares files, launches through StartRun,
 * reaches a stage, calls one restart method and steps frames until the scene change is done. The
 * assertions then compare the live objects and the files with what a fresh launch would give.
 * Cover and context need special care, because a restart that kept the old ones would leave two of
 * each.
 */
using Code.Domain.SaveLoad;
using Code.Infrastructure.SaveLoad.Persistance;
using Code.Infrastructure.Tools;
using Code.Infrastructure.UI;
using Engine.Core;
using Game.Scenes;
using Game.Tests.Fakes;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>Starting over from inside a stage: back to the title, or straight into a new game, on real files.</summary>
public sealed class GameRestartTests : IDisposable
{
    private readonly StartRunFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ToTitle_FromAStage_OpensTheTitleAsAFreshLaunch_WithOneCoverAndOneContextStore()
    {
        var init = StartRun.Launch(folder.Path);
        StartRun.Step(2);
        init.startGameButton!.Press();
        StartRun.StepUntil(() => StartRun.ActiveScene == init.firstScene, 120);
        // The old context and cover are kept here so that they can be told from those built after
        // the restart.
        var oldContext = StartRun.Context;
        var oldCover = StartRun.Cover;
        StartRun.Step(5);

        GameRestart.ToTitle();
        StartRun.Step(3);

        Assert.Equal(StartScene.Name, StartRun.ActiveScene);
        // The variable still holds a reference, so the test uses the engine object's own
        // comparison, which reports a destroyed object as null.
        Assert.True(oldCover == null, "the old cover survived");
        Assert.Same(Assert.Single(EngineObject.FindObjectsOfType<LoadingScreen>(true)), StartRun.Cover);
        Assert.Single(EngineObject.FindObjectsOfType<SaveContextData>(true));
        Assert.NotSame(oldContext, StartRun.Context);
        Assert.Same(StartRun.Context, EngineObject.FindObjectOfType<SaveContextData>(true)!.context);
        Assert.Equal(0f, StartRun.Cover.Alpha);
        Assert.False(EngineObject.FindObjectOfType<InitGame>()!.HasStarted);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void ToTitleAfterEnding_DeletesTheStoredGameOnly_AndTheTitleWaitsForNewGame()
    {
        StartRun.Store(folder.Path, "GameData", new GameData { CurrentWorldId = StageScenes.Stage05, CoinsAmount = 500 });
        // The second store replaces the 500-coin game, so a backup may exist, and restoring from
        // it would bring back a finished game.
        StartRun.Store(folder.Path, "GameData", new GameData { CurrentWorldId = StageScenes.Stage05, CoinsAmount = 600 });
        var init = StartRun.Launch(folder.Path);
        StartRun.StepUntil(() => StartRun.ActiveScene == StageScenes.Stage05, 120);
        // Set only in the live context. Finding it in the file at the end shows that the restart
        // stored the context while deleting the game.
        StartRun.Context.UserContext.hasShownThanksForPlayingMenu = true;

        GameRestart.ToTitleAfterEnding();
        StartRun.Step(5);

        Assert.Equal(StartScene.Name, StartRun.ActiveScene);
        // Not started means that no saved game was picked up and the title is waiting for a press.
        Assert.False(EngineObject.FindObjectOfType<InitGame>()!.HasStarted);
        Assert.Null(StartRun.Stored<GameData>(folder.Path, "GameData"));
        Assert.False(File.Exists(folder.File("GameData.bak")), "the finished game's backup is left to bring it back");
        Assert.True(StartRun.Stored<GameContext>(folder.Path, SaveContextData.ContextDataName)!.UserContext.hasShownThanksForPlayingMenu);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void NewGame_DeletesTheStoredGameAndContext_AndOpensTheFirstStage_WithTheTitleNeverShown()
    {
        StartRun.Store(folder.Path, "GameData", new GameData { CurrentWorldId = StageScenes.Stage01, CoinsAmount = 500 });
        StartRun.Store(folder.Path, "GameData", new GameData { CurrentWorldId = StageScenes.Stage01, CoinsAmount = 600 });
        var old = new GameContext();
        old.UserContext.totalSessions = 9;
        old.UserContext.installDate = "2020-01-01 00:00:00";
        StartRun.Store(folder.Path, SaveContextData.ContextDataName, old);
        var init = StartRun.Launch(folder.Path);
        StartRun.Step(3);
        Assert.Equal(StageScenes.Stage01, StartRun.ActiveScene);

        var screen = new CoverWatchingBackend();
        // Installed after the launch, so the frames it records belong to the restart alone.
        EngineLoop.Backend = screen;
        GameRestart.NewGame();
        StartRun.Step(4);

        // The title scene must have been drawn at least once; on an empty list the check of the
        // cover below would pass without proving anything.
        Assert.Contains(screen.Drawn, s => s.scene == StartScene.Name);
        Assert.All(screen.Drawn, s => Assert.True(s.cover > 0.9f, $"the cover was at {s.cover} over {s.scene}"));
        Assert.Equal(init.firstScene, StartRun.ActiveScene);
        Assert.False(File.Exists(folder.File("GameData.bak")), "the old game's backup is left to bring it back");
        Assert.Null(StartRun.Stored<GameData>(folder.Path, "GameData"));
        var context = StartRun.Context;
        // A launch adds one session, so the stored 9 would have become 10 or more. A count of 1
        // shows that the context was made anew.
        Assert.Equal(1, context.UserContext.totalSessions);
        Assert.NotEqual("2020-01-01 00:00:00", context.UserContext.installDate);
        // Nobody pressed the button in this run, yet the new game must leave the terms accepted as
        // a press does.
        Assert.True(context.UserContext.hasAcceptedTerms);
        Assert.Single(EngineObject.FindObjectsOfType<LoadingScreen>(true));
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }
}
