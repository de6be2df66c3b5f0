using Code.Application.Analytics;
using Code.Application.ContextPresenters;
using Code.Domain.SaveLoad;
using Code.Infrastructure.ContextInfrastructure;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Player;
using Engine.Core;

namespace Game.Stages;

/// <summary>
/// Gives each context updater on its object the action the stage's root would give it, on the shared context
/// and analytics provider, when the root has not done so by the time this wakes. The player's transform is
/// its movement component's.
/// </summary>
public sealed class StageContextWiring : Behaviour
{
    protected override void Awake()
    {
        var services = ServiceLocator.Instance;
        var context = services.GetService<GameContext>();
        var analytics = services.GetService<IAnalyticsProvider>();
        var rooms = GetComponent<StageRoomContextUpdater>();
        var character = FindObjectOfType<PlayerNavigatorAndRotator>(true);
        if (rooms is not null && rooms.presenter is null && character is not null)
        {
            rooms.Configure(new UpdateRoomData(context, analytics), character.transform);
        }

        var fps = GetComponent<FpsContextUpdater>();
        if (fps is not null && fps.presenter is null) fps.Configure(new UpdateFpsData(context, analytics));
        var stage = GetComponent<StartContextStage>();
        if (stage is not null && stage.presenter is null) stage.Configure(new StartStage(context, analytics));
        var time = GetComponent<ContextTimeUpdater>();
        if (time is not null && time.presenter is null) time.Configure(new UpdateContextTime(context));
    }
}
