namespace Code.Infrastructure.RemoteConfig;

/// <summary>What reading the source gave: its text, or why there is none.</summary>
internal readonly record struct RemoteReadResult(bool Succeeded, string Text, string Reason)
{
    public static RemoteReadResult Read(string text) => new(true, text, "");

    public static RemoteReadResult Failed(string reason) => new(false, "", reason);
}
