namespace Code.Infrastructure.RemoteConfig;

/// <summary>How the last fetch of the remote configuration ended.</summary>
public enum LastFetchStatus
{
    NoFetchYet,
    Pending,
    Success,
    Failure,
}
