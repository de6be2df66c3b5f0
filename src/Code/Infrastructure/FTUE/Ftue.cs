using Code.Application.Analytics;
using Code.Application.ContextPresenters;
using Code.Domain.FlexEvents;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;

namespace Code.Infrastructure.FTUE;

/// <summary>
/// One landmark of the first-time tutorial. Reaching it the first time in the life of the install records it
/// in the context, reports "ftue_landmark" and closes the frame-rate window; after that it reports nothing,
/// across restarts too, since the context is stored.
/// </summary>
public abstract class Ftue
{
    private const string LandmarkEventName = "ftue_landmark";

    protected GameContext? context;
    protected IAnalyticsProvider? analytics;

    /// <summary>Keeps the context and sends through the run's registered provider, so that every landmark
    /// goes where the run's other events go (and is counted with them).</summary>
    public void Configure(GameContext context) => Configure(context, ServiceLocator.Instance.GetService<IAnalyticsProvider>());

    /// <summary>A step configured with the run's shared context and provider, as the tutorial's components make theirs.</summary>
    public static T FromServices<T>() where T : Ftue, new()
    {
        var step = new T();
        step.Configure(ServiceLocator.Instance.GetService<GameContext>());
        return step;
    }

    public void Configure(GameContext context, IAnalyticsProvider analytics)
    {
        this.context = context;
        this.analytics = analytics;
    }

    public abstract void Execute();

    /// <summary>Reports the frame-rate window as it stands and starts a new one, as the frame-rate driver's
    /// own closing of a window does.</summary>
    public void SendFpsHealthCheckEvent(string windowId) => new UpdateFpsData(Context, Analytics).SendFpsHealthCheckEvent(windowId);

    /// <summary>The step's work: once per install, the report, the record, then the frame-rate window.</summary>
    protected void Reach(int step, string description, string windowId)
    {
        if (Context.FtueContext.IsFtueCompleted(step)) return;
        var landmark = new FtueLandmarkEvent(LandmarkEventName);
        landmark.SetFtueStep(step);
        landmark.SetFtueDescription(description);
        Analytics.LogEvent(landmark);
        Context.FtueContext.UpdateFtueData(step);
        SendFpsHealthCheckEvent(windowId);
    }

    private GameContext Context => context ?? throw new InvalidOperationException($"[{GetType().Name}] Configure it with the context first.");

    private IAnalyticsProvider Analytics => analytics ?? throw new InvalidOperationException($"[{GetType().Name}] Configure it with the context first.");
}
