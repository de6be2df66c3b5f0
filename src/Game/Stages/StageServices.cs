using Code.Application.Analytics;
using Code.Domain.SaveLoad;
using Code.Infrastructure.Analytics;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.WeaponsStore;
using Game.Reporting;

namespace Game.Stages;

/// <summary>
/// The services a stage reads. The start scene registers the game context and the analytics provider before
/// any stage loads; a run that starts at a stage registers them itself (a fresh, unsaved context). Either
/// way the provider is wrapped once so that the run report can count the events by name. The weapon
/// catalogue is read and checked once per run, by the first stage, and shared by every stage after it.
/// </summary>
public static class StageServices
{
    public static void Ensure()
    {
        var services = ServiceLocator.Instance;
        if (!TryGet<WeaponItemRepository>(services, out _)) services.RegisterService(WeaponCatalogue.Load());
        if (!TryGet<GameContext>(services, out var context))
        {
            context = new GameContext();
            services.RegisterService(context);
        }
        if (!TryGet<IAnalyticsProvider>(services, out var analytics))
        {
            services.RegisterService<IAnalyticsProvider>(new CountingAnalyticsProvider(new FirebaseAnalyticsProvider(context)));
            return;
        }
        if (analytics is CountingAnalyticsProvider) return;
        services.UnregisterService<IAnalyticsProvider>();
        services.RegisterService<IAnalyticsProvider>(new CountingAnalyticsProvider(analytics));
    }

    private static bool TryGet<T>(ServiceLocator services, out T service)
    {
        try
        {
            service = services.GetService<T>();
            return true;
        }
        catch (KeyNotFoundException)
        {
            service = default!;
            return false;
        }
    }
}
