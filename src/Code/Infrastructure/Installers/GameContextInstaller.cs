using Code.Application.Analytics;
using Code.Domain.SaveLoad;
using Code.Infrastructure.Analytics;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.FTUE;
using Code.Infrastructure.SaveLoad.Persistance;
using Engine.Platform;

namespace Code.Infrastructure.Installers;

/// <summary>
/// Loads the stored play context at launch, or makes a new one for a first start, brings its version up to
/// this build's, registers it with the run's analytics provider on it, and reports the first tutorial step
/// through that provider. The provider is registered here rather than by the root, after every installer,
/// because the first step is the run's first event. A stored context that cannot be read is kept aside by
/// the storage and the game goes on with a new one.
/// </summary>
public class GameContextInstaller : Installer
{
    /// <summary>What the run puts round the provider before registering it (scene value; none: the provider as is).</summary>
    public Func<IAnalyticsProvider, IAnalyticsProvider>? analyticsWrapper;

    public override void Install(ServiceLocator serviceLocator)
    {
        var context = LoadGameContext();
        serviceLocator.RegisterService(context);
        IAnalyticsProvider analytics = new FirebaseAnalyticsProvider(context);
        serviceLocator.RegisterService(analyticsWrapper?.Invoke(analytics) ?? analytics);
        ExecuteFtueOne(context);
    }

    public GameContext LoadGameContext()
    {
        var storage = new FileDataStorage(new JsonRecordSerializer());
        var context = storage.GetData<GameContext>(SaveContextData.ContextDataName) ?? CreateUserContext();
        CheckGameVersion(context);
        return context;
    }

    public GameContext CreateUserContext() => new()
    {
        UserContext = new UserContext
        {
            installDate = InstallDate.Of(DateTime.UtcNow),
            versionInstall = AppPlatform.ApplicationVersion,
        },
    };

    /// <summary>A context stored by another version keeps its data and remembers that version as the previous one.</summary>
    public void CheckGameVersion(GameContext data)
    {
        var version = AppPlatform.ApplicationVersion;
        if (string.Equals(data.UserContext.versionInstall, version, StringComparison.Ordinal)) return;
        data.CommonContextData.previousVersion = data.UserContext.versionInstall;
        data.UserContext.versionInstall = version;
    }

    public void ExecuteFtueOne(GameContext context)
    {
        var step = new FtueOne();
        step.Configure(context);
        step.Execute();
    }
}
