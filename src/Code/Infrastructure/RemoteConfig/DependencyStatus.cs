namespace Code.Infrastructure.RemoteConfig;

/// <summary>What starting the remote configuration stand-in found.</summary>
public enum DependencyStatus
{
    Available,

    // The configured source was refused (see RemoteConfigSource); only the built-in values are used.
    UnavailableInvalidSource,

    // The data folder cannot be made, so no last good document can be kept.
    UnavailableDataFolder,
}
