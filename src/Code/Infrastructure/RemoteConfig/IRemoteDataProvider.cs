namespace Code.Infrastructure.RemoteConfig;

/// <summary>
/// The remote configuration as the game uses it: set the defaults, then fetch and apply the remote values.
/// Registered in the service locator once the service has started; nobody reads it, it works on its own.
/// </summary>
public interface IRemoteDataProvider
{
    /// <summary>Prepares the provider and sets the defaults. <paramref name="interval"/> is not used.</summary>
    void Initialize(long interval);

    /// <summary>Starts a fetch; the task ends once its result has been handled on the main thread.</summary>
    Task FetchDataAsync();
}
