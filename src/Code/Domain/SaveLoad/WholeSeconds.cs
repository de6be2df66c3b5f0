namespace Code.Domain.SaveLoad;

/// <summary>Float seconds to whole seconds the way every context counter does it: the fraction dropped.</summary>
internal static class WholeSeconds
{
    // A plain cast truncates toward zero (and saturates on overflow on current runtimes).
    public static int Of(float seconds) => (int)seconds;
}
