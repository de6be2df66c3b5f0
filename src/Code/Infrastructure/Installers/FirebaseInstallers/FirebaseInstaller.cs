using System.Globalization;
using Code.Infrastructure.ContextInfrastructure;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.RemoteConfig;
using Code.Infrastructure.Utils;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using Engine.Platform;

namespace Code.Infrastructure.Installers.FirebaseInstallers;

/// <summary>
/// Starts the remote configuration without holding up the installer pass: the service's start (its source
/// and data folder checked) runs in the background, and on the main thread, a frame or more later, the
/// provider is made, registered as <see cref="IRemoteDataProvider"/> and its fetch begun. The source is
/// <see cref="RemoteConfigSource.Resolve"/> of <see cref="settingsSource"/>, so the root only hands over the
/// settings file's value. Works under any root whose context and catalogue are registered by the time the
/// fetch ends (a missing catalogue is loaded and registered).
/// </summary>
public class FirebaseInstaller : Installer
{
    /// <summary>The remote configuration source the settings file gives ("" for none); set before wake-up.</summary>
    public string settingsSource = "";

    /// <summary>Time and size limits and the data folder; by default those of <see cref="RemoteConfigOptions"/>
    /// over the game's data folder.</summary>
    public RemoteConfigOptions? options;

    /// <summary>The version tuning must name to be applied; by default the running program's.</summary>
    public string? applicationVersion;

    public MasterDeviceChecker masterDeviceChecker = new();

    /// <summary>Where the default tuning and a replacement catalogue come from.</summary>
    public Func<WeaponItemRepository> loadCatalogue = WeaponCatalogue.Load;

    // The started service once its check found it available.
    private RemoteConfigService? app;

    private readonly TaskCompletionSource fetched = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The registered provider, once the service has started.</summary>
    public IRemoteDataProvider? Provider { get; private set; }

    /// <summary>Ends when the first fetch has been handled (at once when no source is set).</summary>
    public Task Fetched => fetched.Task;

    public override void Install(ServiceLocator serviceLocator)
    {
        Log.Info("FirebaseGoogleServicesChecker Start");
        MainThread.EnsureRunning();
        var service = new RemoteConfigService(
            RemoteConfigSource.Resolve(settingsSource),
            options ?? new RemoteConfigOptions { DataFolder = AppPlatform.DataPath });
        var check = service.CheckAndFixDependenciesAsync();
        MainThread.After(check, () => OnChecked(check.Result, service, serviceLocator));
    }

    private void OnChecked(DependencyStatus status, RemoteConfigService service, ServiceLocator serviceLocator)
    {
        // Uncaught errors already become crash reports through the engine loop's reporter, set at start-up.
        if (status == DependencyStatus.Available)
        {
            app = service;
            Log.Info("Firebase SDK installed correctly");
        }
        else
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Could not resolve all Firebase dependencies: {0}", status));
        }

        InitializeRemoteConfig(serviceLocator, app ?? service);
    }

    private void InitializeRemoteConfig(ServiceLocator serviceLocator, RemoteConfigService service)
    {
        var provider = new FirebaseRemoteProvider(
            service, applicationVersion ?? AppPlatform.ApplicationVersion, masterDeviceChecker, loadCatalogue);
        provider.Initialize(0);
        serviceLocator.RegisterService<IRemoteDataProvider>(provider);
        Provider = provider;
        provider.FetchDataAsync().ContinueWith(_ => fetched.TrySetResult(), TaskScheduler.Default);
    }
}
