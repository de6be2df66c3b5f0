using Code.Domain.SaveLoad;
using Engine.Core;

namespace Code.Infrastructure.SaveLoad;

/// <summary>
/// Sends the context records' warnings to the engine log. Connected by every storage and analytics provider
/// built at start-up, so the context's warnings reach the log from the first scene on.
/// </summary>
public static class ContextLogBridge
{
    private static readonly Action<string> Sink = Log.Warning;

    public static void Connect() => ContextLog.WarningSink = Sink;
}
