using Code.Application.Analytics;
using Code.Domain.SaveLoad;
using Code.Infrastructure.Analytics;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.SaveLoad.Persistance;
using Code.Infrastructure.UI;
using Code.Infrastructure.WeaponsStore;

namespace Code.Infrastructure.Installers;

/// <summary>
/// The composition root of the start scene: its installers register the run's context (and what else the
/// run keeps), then it registers the loading screen, the analytics provider (unless an installer did) and a fresh copy of the weapon
/// catalogue, and hands the context to the component that stores it. These services live for the run.
/// </summary>
public class GlobalInstaller : GeneralInstaller
{
    public LoadingScreen? loadingScreen;

    public SaveContextData? saveContextData;

    protected override void DoInstallDependencies()
    {
        var services = ServiceLocator.Instance;
        var context = services.GetService<GameContext>();
        saveContextData?.Configure(context);
        var catalogue = WeaponCatalogue.Load();
        services.RegisterService(loadingScreen ?? throw new InvalidOperationException("[GlobalInstaller] The scene gives no loading screen."));
        // The context installer registers the provider with the context, in time for the first tutorial step.
        if (!services.TryGetService<IAnalyticsProvider>(out _)) services.RegisterService<IAnalyticsProvider>(new FirebaseAnalyticsProvider(context));
        services.RegisterService(catalogue);
    }

    protected override void DoStart()
    {
    }
}
