using Engine.Core;

namespace Game.Autoplay;

/// <summary>
/// Whether the bot has played the game to its end: once it has left the ending card, the title it comes back
/// to ends the run (<see cref="TitleBot"/>) instead of starting a new game. A bot starting on a stage is on
/// its way again.
/// </summary>
public static class BotJourney
{
    public static bool Over { get; private set; }

    public static void End() => Over = true;

    public static void Begin() => Over = false;

    /// <summary>The title's part: the run ends there, with a line saying why.</summary>
    public static void EndRun()
    {
        Log.Info("Autoplay: the game is played to its end; the run ends on the title.");
        EngineLoop.Quit();
    }
}
