using Code.Application.Analytics;
using Code.Application.ContextPresenters;
using Code.Domain.SaveLoad;
using Code.Infrastructure.ContextInfrastructure;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.Player;
using Code.Infrastructure.UI;

namespace Code.Infrastructure.Installers;

/// <summary>
/// The composition root of a stage scene: runs the stage's installers (the player's first), which only
/// read the services registered by the start scene and wire the scene's components; then hands the
/// settings menu the scene's pause handler and the four context drivers their actions on the run's context
/// and analytics provider. On start it fades the run's cover out when it is up. A scene without one of these parts (the
/// training yard has no context drivers) is wired without it.
/// </summary>
public class GameSceneInstaller : GeneralInstaller
{
    protected override void DoInstallDependencies()
    {
        var menu = FindObjectOfType<SettingsMenu>(true);
        var pause = FindObjectOfType<PauseHandler>(true);
        if (menu is not null && pause is not null) menu.Configure(pause);
        var rooms = FindObjectOfType<StageRoomContextUpdater>(true);
        var fps = FindObjectOfType<FpsContextUpdater>(true);
        var stage = FindObjectOfType<StartContextStage>(true);
        var time = FindObjectOfType<ContextTimeUpdater>(true);
        if (rooms is null && fps is null && stage is null && time is null) return;
        var services = ServiceLocator.Instance;
        var context = services.GetService<GameContext>();
        var analytics = services.GetService<IAnalyticsProvider>();
        var player = FindObjectOfType<PlayerNavigatorAndRotator>(true);
        if (rooms is not null && player is not null) rooms.Configure(new UpdateRoomData(context, analytics), player.transform);
        fps?.Configure(new UpdateFpsData(context, analytics));
        stage?.Configure(new StartStage(context, analytics));
        time?.Configure(new UpdateContextTime(context));
    }

    // A stage opened from the title or another stage starts behind the opaque cover; a run started at the
    // stage itself has its cover down already and shows the stage at once.
    protected override void DoStart()
    {
        if (ServiceLocator.Instance.TryGetService<LoadingScreen>(out var cover) && cover.Alpha > 0f) cover.FadeOut();
    }
}
