namespace Game.Runtime;

/// <summary>The keys of the run report that scripts read; keep them as they are, add new ones freely.</summary>
public static class RunReportKeys
{
    public const string Scene = "scene";
    public const string Frames = "frames";
    public const string FrameMsMean = "frameMsMean";
    public const string FrameMsP99 = "frameMsP99";
    public const string BytesPerFrame = "bytesPerFrame";

    /// <summary>Frames shown per wall-clock second over the measured frames; windowed runs only.</summary>
    public const string Fps = "fps";

    /// <summary>Wall milliseconds between two frames shown, 99th percentile; windowed runs only.</summary>
    public const string FrameIntervalMsP99 = "frameIntervalMsP99";
    public const string Errors = "errors";
    public const string Kills = "kills";
    public const string Deaths = "deaths";
    public const string PickupsCollected = "pickupsCollected";
    public const string DoorsOpened = "doorsOpened";
    public const string UpgradesApplied = "upgradesApplied";

    /// <summary>An object: x, y, z, health, form, weapon, weaponLevel.</summary>
    public const string Player = "player";

    /// <summary>An object: the id of each weapon the player owns to its level, in the order they were unlocked.</summary>
    public const string WeaponsOwned = "weaponsOwned";

    /// <summary>An object: gold, wood, rocks, darkOrbs, runes, metal.</summary>
    public const string Bag = "bag";

    /// <summary>An array: the ids of the stage's open doors, in scene order.</summary>
    public const string OpenDoors = "openDoors";

    /// <summary>An object: the id of each silo of the stage to what it holds.</summary>
    public const string Silos = "silos";

    /// <summary>An object: analytics event name to count.</summary>
    public const string Events = "events";

    /// <summary>An array: one object per stage the run has been in (name, seconds, kills, deaths, doorsOpened).</summary>
    public const string Stages = "stages";

    /// <summary>An object (stage, stuckAt, seconds) when the bot could not finish a stage in its time, else null.</summary>
    public const string Stall = "stall";

    /// <summary>An object: kind of file ("log", "analytics", ...) to the writes of it that failed.</summary>
    public const string WriteFailures = "writeFailures";
}
