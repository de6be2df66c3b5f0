using Code.Infrastructure.Installers;
using Code.Infrastructure.Installers.FirebaseInstallers;
using Code.Infrastructure.Reviews;
using Code.Infrastructure.Settings;
using Code.Infrastructure.SaveLoad.Persistance;
using Code.Infrastructure.Tools;
using Code.Infrastructure.UI;
using Engine.Core;
using Game.Reporting;
using Game.Stages;
using Game.Templates;
using Game.Templates.Settings;

namespace Game.Scenes;

/// <summary>
/// The scene the game opens in (build index 0). Its root registers the run's services (the context, loaded
/// or made, the store review, the remote weapon tuning, then the loading screen, the analytics provider and the weapon catalogue); the loading screen and
/// the context store are kept for the whole run. The game start then goes straight to a saved stage, or
/// shows the title and waits for New game.
/// </summary>
public static class StartScene
{
    public const string Name = "Start";
    public const string Path = "Scenes/Start";
    public const string Title = "Bleakmoor";

    /// <summary>The stage a new game starts in.</summary>
    public const string FirstStage = StageScenes.Stage01;

    /// <summary>Seconds between two stores of the context: a few kilobytes, so little play time is ever lost.</summary>
    public const float ContextSaveIntervalSeconds = 10f;

    public static SceneEntry Entry => new(0, Name, Path, Build);

    public static void Build(Scene scene)
    {
        GameContent.EnsureRegistered();
        var root = new GameObject("Global Root");
        var global = root.AddComponent<GlobalInstaller>();
        var contextInstaller = new GameObject("Game Context Installer").AddComponent<GameContextInstaller>();
        // Every event of the run, the first tutorial step's on, is counted for the run report.
        contextInstaller.analyticsWrapper = analytics => new CountingAnalyticsProvider(analytics);
        contextInstaller.transform.SetParent(root.transform, false);
        var settings = PlayerSettings.Current;
        var review = new GameObject("Game Review Installer").AddComponent<GameReviewInstaller>();
        review.options = new GameReviewOptions(settings.reviewPage, settings.feedbackAddress);
        review.transform.SetParent(root.transform, false);
        var remote = new GameObject("Firebase Installer").AddComponent<FirebaseInstaller>();
        remote.settingsSource = settings.remoteConfigSource;
        remote.transform.SetParent(root.transform, false);
        global.loadingScreen = LoadingCover.Build();
        global.saveContextData = new GameObject("Save Context Data").AddComponent<SaveContextData>();
        global.saveContextData.saveInterval = ContextSaveIntervalSeconds;
        var settingsMenu = SettingsMenuTemplate.Build(null);
        var menu = TitleScreen.Build(settingsMenu.ToggleMenuContainer);
        // Once New game is pressed the title is no menu any more: its focus frame would stand over the cover.
        menu.newGame.onClick.AddListener(() => menu.scope.enabled = false);
        var init = new GameObject("Init Game").AddComponent<InitGame>();
        init.firstScene = FirstStage;
        init.startGameButton = menu.newGame;
        init.stageScenes = StageSceneNames();
        new GameObject("Title Keys").AddComponent<TitleQuitKey>();
    }

    /// <summary>The stage scenes a saved game may name, in build order.</summary>
    public static string[] StageSceneNames() => (string[])StageScenes.Names.Clone();
}
