namespace Game.Reporting;

/// <summary>
/// What the run has counted so far, for the run report: enemies killed, pickups collected and liche upgrades
/// applied. Counted by small observers on the enemy and pickup templates and the shrine's reel; started afresh
/// with <see cref="Reset"/>.
/// </summary>
public static class RunTally
{
    public static int Kills { get; private set; }

    public static int PickupsCollected { get; private set; }

    public static int UpgradesApplied { get; private set; }

    public static void CountKill() => Kills++;

    public static void CountPickup() => PickupsCollected++;

    public static void CountUpgrade() => UpgradesApplied++;

    public static void Reset()
    {
        Kills = 0;
        PickupsCollected = 0;
        UpgradesApplied = 0;
    }
}
