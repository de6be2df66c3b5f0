using static Engine.Core.ContentChecks;

namespace Code.Infrastructure.WeaponsStore;

/// <summary>
/// The bounds of one catalogued weapon: an id, a name, a known way of holding it, a model and an icon, 1 to
/// <see cref="MaxLevels"/> levels and a current level among them; every level with a fire interval above 0,
/// damage and price never negative and a stage it can be bought from.
/// </summary>
public static class WeaponItemChecks
{
    public const int MaxLevels = 20;

    /// <summary>Seconds: the longest interval between two shots.</summary>
    public const float MaxFireRateSeconds = 60f;

    public const int MaxDamage = 1_000_000;

    public const int MaxPrice = 100_000_000;

    /// <summary>The highest build index a level may ask for.</summary>
    public const int MaxRequiredProgress = 99;

    /// <summary>Refuses <paramref name="item"/> at its first fault; <paramref name="at"/> names the weapon.</summary>
    public static void Check(WeaponItem? item, string at)
    {
        Present(item, at);
        Id(Present(item!.id, Field(at, "id")).Value, at);
        if (string.IsNullOrWhiteSpace(item.Name)) throw Fault(Field(at, "_name"), "is empty; the store and the menu show it");
        if (!Enum.IsDefined(item.Type)) throw Fault(Field(at, "type"), Invariant($"is {(int)item.Type}; it must be Pistol or Rifle"));
        if (string.IsNullOrWhiteSpace(item.WeaponTemplate)) throw Fault(Field(at, "weaponTemplate"), "is empty; it must name the weapon's model");
        if (string.IsNullOrWhiteSpace(item.Icon)) throw Fault(Field(at, "icon"), "is empty; it must name the weapon's picture");
        var levels = Present(item.StatsConfiguration, Field(at, "_statsConfiguration"));
        if (levels.Length == 0) throw Fault(Field(at, "_statsConfiguration"), "has no levels");
        Whole(levels.Length, 1, MaxLevels, Field(at, "_statsConfiguration length"));
        for (var i = 0; i < levels.Length; i++) CheckLevel(levels[i], Entry(Field(at, "_statsConfiguration"), "level", i));
        Whole(item.WeaponLevel, 1, levels.Length, Field(at, "_weaponLevel"));
    }

    private static void CheckLevel(WeaponLevelConfiguration? level, string at)
    {
        Present(level, at);
        Whole(level!.RequiredProgress, 0, MaxRequiredProgress, Field(at, "_requiredProgress"));
        Positive(level.FireRateInSeconds, MaxFireRateSeconds, Field(at, "_fireRateInSeconds"), " s");
        Whole(level.Damage, 0, MaxDamage, Field(at, "_damage"));
        Whole(level.Price, 0, MaxPrice, Field(at, "_price"));
    }
}
