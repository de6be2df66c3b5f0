using Engine.Core;

namespace Game.Autoplay;

/// <summary>
/// The time a stage may take the bot: a new player finishes Stage01 in five to ten minutes, so a stage the bot
/// has not finished (every door open, out by its exit where it has one) after <see cref="budgetSeconds"/> of game
/// time in it has stalled. The first stall is kept (<see cref="stall"/>), logged as an error and ends the run,
/// which then fails: a bot that walks in circles until the frames run out would pass for one still playing.
/// </summary>
public sealed class BotDeadline
{
    /// <summary>Game seconds a stage may take; twice the slowest pace asked of a new player in Stage01.</summary>
    public const float StageBudgetSeconds = 1200f;

    private float clock;

    /// <summary>The stage budget used by new deadlines; tests shorten it.</summary>
    public static float budgetSeconds { get; set; } = StageBudgetSeconds;

    /// <summary>The run's first stall, or null while the bot has finished every stage in time.</summary>
    public static BotStall? stall { get; private set; }

    /// <summary>Forgets the run's stall and sets the budget back, for a new run.</summary>
    public static void Reset()
    {
        stall = null;
        budgetSeconds = StageBudgetSeconds;
    }

    public float seconds => clock;

    /// <summary>
    /// Counts <paramref name="deltaTime"/> while the stage is unfinished; returns the stall, once, the frame the
    /// budget runs out. A stage with an exit is finished only by leaving it; one without, once its doors are open.
    /// </summary>
    public BotStall? Tick(string stage, float deltaTime, BotDoors doors, BotExit exit)
    {
        if (clock >= budgetSeconds) return null;
        var closed = FirstClosed(doors);
        if (closed < 0 && !exit.present) return null;
        clock += deltaTime;
        if (clock < budgetSeconds) return null;
        var found = new BotStall(stage, closed < 0 ? "the exit" : doors.Door(closed).Id, clock);
        Log.Error(found.Message);
        stall ??= found;
        EngineLoop.Quit();
        return found;
    }

    private static int FirstClosed(BotDoors doors)
    {
        for (var i = 0; i < doors.doorCount; i++)
        {
            if (!doors.Door(i).IsOpen) return i;
        }
        return -1;
    }
}
