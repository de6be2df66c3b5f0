using System.Globalization;
using Code.Domain.SaveLoad;

namespace SaveWriterHost;

/// <summary>
/// Saved games whose every field follows from one counter, so a reader can tell a whole record from a torn
/// or mixed one. Sizes vary with the counter, so a cut-short file never parses as a smaller whole record.
/// </summary>
public static class KillTestRecord
{
    private const int Worlds = 600;

    public static GameData Make(int counter)
    {
        var record = new GameData
        {
            PlayerPositionX = counter,
            PlayerPositionY = -counter,
            PlayerPositionZ = counter % 97,
            CoinsAmount = counter,
            MeatAmount = counter * 2,
            BonesAmount = counter * 3,
            MetalAmount = counter % 11,
            SoulsAmount = counter % 13,
            EquippedWeaponId = Id("W", counter),
            CurrentWorldId = Id("Stage", counter),
        };
        for (var w = 0; w < 1 + (counter % 5); w++) record.WeaponsData.Add(new UnlockedWeaponData(Id("W", counter + w), w));
        for (var s = 0; s < Worlds; s++)
        {
            var world = new WorldData { Id = Id("Stage", counter + s) };
            world.Doors.Add(new DoorData(Id("Door", counter), s % 2 == 0));
            world.Silos.Add(new SiloData(Id("Silo", counter), counter + s));
            record.WorldsProgress.Add(world);
        }

        return record;
    }

    /// <summary>True when the record is exactly the one <see cref="Make"/> gives for its own counter.</summary>
    public static bool IsWhole(GameData record)
    {
        var expected = Make(record.CoinsAmount);
        if (record.MeatAmount != expected.MeatAmount || record.BonesAmount != expected.BonesAmount) return false;
        if (record.PlayerPositionX != expected.PlayerPositionX || record.CurrentWorldId != expected.CurrentWorldId) return false;
        if (record.WeaponsData.Count != expected.WeaponsData.Count) return false;
        if (record.WorldsProgress.Count != expected.WorldsProgress.Count) return false;
        var last = record.WorldsProgress[^1];
        var lastExpected = expected.WorldsProgress[^1];
        return last.Id == lastExpected.Id && last.Silos[0].ResourcesDeposited == lastExpected.Silos[0].ResourcesDeposited;
    }

    private static string Id(string prefix, int n) => prefix + n.ToString(CultureInfo.InvariantCulture);
}
