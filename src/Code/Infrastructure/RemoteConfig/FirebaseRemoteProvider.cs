using System.Text.Json;
using Code.Domain.SaveLoad;
using Code.Infrastructure.ContextInfrastructure;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.RemoteConfig.Weapons;
using Code.Infrastructure.SaveLoad.Persistance;
using Code.Infrastructure.Utils;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;

namespace Code.Infrastructure.RemoteConfig;

/// <summary>
/// Fetches the remote configuration and applies it on the main thread: the developer-device list decides the
/// context's dev-mode flag, and weapon tuning published for exactly this application version replaces the
/// catalogue's names and levels for the rest of the run. A fetch that fails leaves everything as it was, or
/// applies the last good document when one is kept; a document the game took becomes the next last good one.
/// </summary>
public class FirebaseRemoteProvider : IRemoteDataProvider
{
    private readonly RemoteConfigService service;
    private readonly string applicationVersion;
    private readonly MasterDeviceChecker masterDeviceChecker;
    private readonly Func<WeaponItemRepository> loadCatalogue;
    private readonly JsonRecordSerializer serializer = new();
    private RemoteConfigService? remoteConfig;

    public FirebaseRemoteProvider(
        RemoteConfigService service, string applicationVersion, MasterDeviceChecker masterDeviceChecker,
        Func<WeaponItemRepository> loadCatalogue)
    {
        this.service = service;
        this.applicationVersion = applicationVersion;
        this.masterDeviceChecker = masterDeviceChecker;
        this.loadCatalogue = loadCatalogue;
    }

    private RemoteConfigService RemoteConfig =>
        remoteConfig ?? throw new InvalidOperationException("[RemoteConfig] Initialize was not called before use.");

    public void Initialize(long interval)
    {
        remoteConfig = service;
        MainThread.After(
            RemoteConfig.SetDefaultsAsync(RemoteConfigParameters.InitializeParameters(loadCatalogue())),
            static () => Log.Info("Remote Config default settings set"));
    }

    public Task FetchDataAsync()
    {
        if (!RemoteConfig.Source.IsSet)
        {
            Log.Info($"[RemoteConfig] No remote configuration source is set (the settings or {RemoteConfigSource.EnvironmentVariable}): the built-in values are used.");
            return Task.CompletedTask;
        }

        Log.Info("Fetching data...");
        var handled = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var fetch = RemoteConfig.FetchAsync();
        MainThread.After(fetch, () => HandleOnMainThread(fetch, handled));
        return handled.Task;
    }

    public void FetchComplete(Task fetchTask)
    {
        if (!fetchTask.IsCompleted)
        {
            Log.Error("Retrieval hasn't finished.");
            return;
        }

        if (RemoteConfig.LastFetchStatus != LastFetchStatus.Success)
        {
            Log.Error("FetchComplete was unsuccessful\nLastFetchStatus: " + RemoteConfig.LastFetchStatus);
            FallBack();
            return;
        }

        MainThread.After(RemoteConfig.ActivateAsync(), ApplyActivated);
    }

    public void UpdateKolvaneAdvertisingIds()
    {
        RemoteConfigParameters.UpdateKolvaneAdvertisingIds(RemoteConfig.GetValue(RemoteConfigParameters.KOLVANE_ADVERTISING_IDS));
        var context = ServiceLocator.Instance.GetService<GameContext>();
        context.CommonContextData.isDevModeActive =
            masterDeviceChecker.IsMasterDevice(RemoteConfigParameters.GetMasterDeviceIds()).Result;
    }

    public void UpdateWeaponConfigurations() => TryUpdateWeaponConfigurations();

    public bool HasSameVersion(WeaponConfigurations remoteData) =>
        string.Equals(remoteData.version, applicationVersion, StringComparison.Ordinal);

    /// <summary>The catalogue registered for the run; one loaded fresh and registered when there is none.</summary>
    public WeaponItemRepository TryGetRepository()
    {
        var locator = ServiceLocator.Instance;
        if (locator.TryGetService<WeaponItemRepository>(out var registered)) return registered;
        var fresh = loadCatalogue();
        locator.RegisterService(fresh);
        return fresh;
    }

    private void HandleOnMainThread(Task fetch, TaskCompletionSource handled)
    {
        try
        {
            FetchComplete(fetch);
        }
        finally
        {
            handled.TrySetResult();
        }
    }

    // Activation completes at once in this service, so the update is done by the time the fetch counts as handled.
    private void ApplyActivated()
    {
        Log.Info("Remote data loaded and ready for use. " + $"Last fetch time {RemoteConfig.LastFetchTime:O}.");
        UpdateKolvaneAdvertisingIds();
        if (TryUpdateWeaponConfigurations()) RemoteConfig.KeepActiveAsLastGood();
    }

    private void FallBack()
    {
        Log.Warning($"[RemoteConfig] {RemoteConfig.Source} could not be read: {RemoteConfig.LastFailureReason}.");
        if (!RemoteConfig.ActivateLastGood())
        {
            Log.Info("[RemoteConfig] No earlier remote configuration is kept: the built-in weapon values stay in use.");
            return;
        }

        Log.Info($"[RemoteConfig] Using the last good remote configuration, fetched {RemoteConfig.LastFetchTime:O}.");
        UpdateKolvaneAdvertisingIds();
        TryUpdateWeaponConfigurations();
    }

    // False when the tuning was refused; a tuning for another version is not a fault of the document.
    private bool TryUpdateWeaponConfigurations()
    {
        WeaponConfigurations remoteData;
        try
        {
            remoteData = ReadTuning(RemoteConfig.GetValue(RemoteConfigParameters.WEAPON_CONFIGURATIONS));
            WeaponTuning.Check(remoteData);
        }
        catch (InvalidDataException e)
        {
            Log.Error("[RemoteConfig] The weapon tuning is refused and the catalogue stays as it was: " + e.Message);
            return false;
        }

        if (!HasSameVersion(remoteData))
        {
            Log.Warning("Remote Config version (" + remoteData.version + ") is newer than app version (" + applicationVersion + "). Skipping update.");
            return true;
        }

        WeaponTuning.Apply(remoteData, TryGetRepository());
        return true;
    }

    private WeaponConfigurations ReadTuning(string text)
    {
        try
        {
            return serializer.Deserialize<WeaponConfigurations>(text) ?? throw new InvalidDataException("the text is empty.");
        }
        catch (InvalidDataException e)
        {
            // A converter's own message lacks the place the serializer knows.
            var place = e.InnerException is JsonException { Path: { } path } && !e.Message.Contains("Path:", StringComparison.Ordinal)
                ? " Path: " + path
                : "";
            throw new InvalidDataException(RemoteConfigParameters.WEAPON_CONFIGURATIONS + ": not a weapon tuning: " + e.Message + place, e);
        }
    }
}
