using Code.Application.Analytics;
using Code.Application.GameReview;
using Code.Domain.SaveLoad;
using Code.Infrastructure.Analytics;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Reviews;
using Code.Infrastructure.Settings;
using Code.Infrastructure.UI;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using Game.Reporting;
using Game.Templates;

namespace Game.Stages;

/// <summary>
/// The services a stage reads. The start scene registers the game context and the analytics provider before
/// any stage loads; a run that starts at a stage registers them itself (a fresh, unsaved context, and a
/// loading screen for the stage's exit, kept for the run as the start scene's is, and a store review that only
/// logs). Either
/// way the provider is wrapped once so that the run report can count the events by name. The weapon
/// catalogue is read and checked once per run, by the first stage, and shared by every stage after it.
/// </summary>
public static class StageServices
{
    public static void Ensure()
    {
        var services = ServiceLocator.Instance;
        if (!services.TryGetService<WeaponItemRepository>(out _)) services.RegisterService(WeaponCatalogue.Load());
        EnsureCover(services);
        EnsureReview(services);
        if (!services.TryGetService<GameContext>(out var context))
        {
            context = new GameContext();
            services.RegisterService(context);
        }
        if (!services.TryGetService<IAnalyticsProvider>(out var analytics))
        {
            services.RegisterService<IAnalyticsProvider>(new CountingAnalyticsProvider(new FirebaseAnalyticsProvider(context)));
            return;
        }
        if (analytics is CountingAnalyticsProvider) return;
        services.UnregisterService<IAnalyticsProvider>();
        services.RegisterService<IAnalyticsProvider>(new CountingAnalyticsProvider(analytics));
    }

    // A run that starts at a stage asks no store for a review: a request is only logged, as with no review
    // page set; a feedback mail still goes to the support address of the settings.
    private static void EnsureReview(ServiceLocator services)
    {
        if (services.TryGetService<IGameReview>(out _)) return;
        var sender = new FeedbackEmailSender(PlayerSettings.Current.feedbackAddress, new DesktopSystemOpener());
        services.RegisterService<IGameReview>(new MockReview(sender));
    }

    // A cover left registered by an earlier engine run (tests reset the engine, not the locator) is not in
    // any loaded scene any more: a new one takes its place.
    private static void EnsureCover(ServiceLocator services)
    {
        if (services.TryGetService<LoadingScreen>(out var cover) && ReferenceEquals(EngineObject.FindObjectOfType<LoadingScreen>(true), cover)) return;
        services.UnregisterService<LoadingScreen>();
        services.RegisterService(LoadingCover.Build());
    }
}
