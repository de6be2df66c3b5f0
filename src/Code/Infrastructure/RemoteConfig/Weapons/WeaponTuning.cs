using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using static Engine.Core.ContentChecks;

namespace Code.Infrastructure.RemoteConfig.Weapons;

/// <summary>
/// Checks a whole remote weapon tuning before any of it is applied, then applies it: a tuning with a fault
/// anywhere is refused as one, so the catalogue is never left half changed. Faults are a blank or repeated
/// weapon id, an empty name, and a level outside the catalogue's bounds (an interval that is not above 0, a
/// negative damage or price, a stage outside 0 to <see cref="MaxRequiredProgress"/>). Levels past the weapon's
/// last are ignored with a warning; a weapon the catalogue lacks is reported and skipped.
/// </summary>
public static class WeaponTuning
{
    /// <summary>The last stage a remote level may ask for.</summary>
    public const int MaxRequiredProgress = 5;

    private const string Place = RemoteConfigParameters.WEAPON_CONFIGURATIONS + ":";

    /// <summary>Refuses <paramref name="tuning"/> at its first fault with <see cref="InvalidDataException"/> naming
    /// the weapon, the level and the field.</summary>
    public static void Check(WeaponConfigurations tuning)
    {
        var entries = Present(tuning.weapons, Field(Place, "weapons"));
        CheckEach(entries, Place, "weapon", static e => e.weaponId, CheckEntry);
    }

    /// <summary>Applies a checked tuning to <paramref name="catalogue"/>, logging each weapon it changed.</summary>
    public static void Apply(WeaponConfigurations tuning, WeaponItemRepository catalogue)
    {
        foreach (var entry in tuning.weapons)
        {
            if (!catalogue.TryGetWeaponItemById(entry.weaponId, out var item))
            {
                Log.Error("Weapon " + entry.weaponId + " not found in the repository.");
                continue;
            }
            item.SetWeaponName(entry.config.name);
            var levels = entry.config.levels;
            var count = Math.Min(levels.Length, item.GetLevelCount());
            if (levels.Length > count) WarnExtraLevels(entry.weaponId, levels.Length, count);
            for (var i = 0; i < count; i++) item.UpdateLevelConfiguration(i, levels[i]);
            catalogue.UpdateWeaponItem(item);
            Log.Info("Weapon " + entry.weaponId + " updated successfully.");
        }
    }

    private static void CheckEntry(WeaponConfigEntry? entry, string at)
    {
        Id(Present(entry, at).weaponId, Field(at, "weaponId"));
        var config = Present(entry!.config, Field(at, "config"));
        if (string.IsNullOrWhiteSpace(config.name)) throw Fault(Field(at, "name"), "is empty; the store and the menu show it");
        var levels = Present(config.levels, Field(at, "levels"));
        for (var i = 0; i < levels.Length; i++) CheckLevel(levels[i], Entry(at, "level", i));
    }

    private static void CheckLevel(WeaponLevelConfig? level, string at)
    {
        Present(level, at);
        Whole(level!.requiredProgress, 0, MaxRequiredProgress, Field(at, "requiredProgress"));
        Positive(level.fireRateInSeconds, WeaponItemChecks.MaxFireRateSeconds, Field(at, "fireRateInSeconds"), " s");
        Whole(level.damage, 0, WeaponItemChecks.MaxDamage, Field(at, "damage"));
        Whole(level.price, 0, WeaponItemChecks.MaxPrice, Field(at, "price"));
    }

    private static void WarnExtraLevels(string weaponId, int listed, int kept) =>
        Log.Warning(Invariant($"[RemoteConfig] Weapon {Quote(weaponId)} is tuned with {listed} levels but has {kept}: levels {kept + 1} to {listed} are ignored."));
}
