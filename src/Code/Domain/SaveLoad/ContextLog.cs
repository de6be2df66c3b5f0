namespace Code.Domain.SaveLoad;

/// <summary>
/// Where the context records write their warnings. The model cannot see the engine log, so the engine layer
/// plugs its warning writer in here at start-up; until then warnings go nowhere.
/// </summary>
public static class ContextLog
{
    /// <summary>Receives every warning line of the context records; null drops them.</summary>
    public static Action<string>? WarningSink { get; set; }

    internal static void Warning(string message) => WarningSink?.Invoke(message);
}
