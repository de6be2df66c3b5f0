namespace Code.Domain.Enemies.Spawn;

/// <summary>
/// Where the spawner model writes its errors. The model cannot see the engine log, so the engine layer plugs
/// its error writer in here (<c>SpawnerLog.ErrorSink = Log.Error</c>) before it configures the rooms; until
/// then errors go nowhere.
/// </summary>
public static class SpawnerLog
{
    /// <summary>Receives every error line of the spawner models; null drops them.</summary>
    public static Action<string>? ErrorSink { get; set; }

    internal static void Error(string message) => ErrorSink?.Invoke(message);
}
