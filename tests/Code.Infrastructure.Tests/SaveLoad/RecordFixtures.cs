/*
 * Builds the filled GameData and GameContext that the round-trip tests save and load. Each call
 * makes new objects, so a test can change its record without touching another's. GameData is
 * filled directly, while much of the context goes through its own update methods, which may change
 * several fields at once. Some values are repeated as literals in the tests, so change them
 * together.
 */
using Code.Domain.SaveLoad;

namespace Code.Infrastructure.Tests.SaveLoad;

/// <summary>Records with every field set away from its constructor value.</summary>
public static class RecordFixtures
{
    public static GameData BusyGameData()
    {
        var world = new WorldData { Id = "Stage02" };
        world.Doors.Add(new DoorData("Door1", true));
        world.Doors.Add(new DoorData("Door2", false));
        world.Silos.Add(new SiloData("Silo1", 40));
        var record = new GameData
        {
            PlayerPositionX = -3,
            PlayerPositionY = 1,
            PlayerPositionZ = 12,
            CoinsAmount = 250,
            MeatAmount = 11,
            BonesAmount = 7,
            MetalAmount = 5,
            SoulsAmount = 2,
            EquippedWeaponId = "WeaponId3",
            CurrentWorldId = "Stage02",
        };
        record.WeaponsData.Add(new UnlockedWeaponData("WeaponId1", 2));
        record.WeaponsData.Add(new UnlockedWeaponData("WeaponId3", 1));
        // One world has empty lists and the other has doors and a silo, so a round trip meets
        // both, and a change in the order of entries shows.
        record.WorldsProgress.Add(new WorldData { Id = "Stage01" });
        record.WorldsProgress.Add(world);
        return record;
    }

    public static GameContext BusyContext()
    {
        var context = new GameContext { StageId = "Stage01", RoomId = "R1", timeAlive = 12.75f };
        // The stage has the same id as the context's StageId and is added before any weapon usage.
        // StoredFormTests shows usage time landing in the WeaponContext of such a stage.
        context.AddStage(new StageContext { stageId = "Stage01", isStarted = true, averageDps = 7.25, numberOfDeaths = 1 });
        context.ChangeEquippedWeapon("WeaponId2");
        context.UpdateWeaponUsage(3.5f);
        context.RoomContext.UpdateSecondsSpent(9.5f);
        // JsonRecordSerializerTests expects this 3 as "3_0_0_0_0" after a load; the gold below
        // does not appear among those five numbers.
        context.RoomContext.UpdateResourcesEarned("wood", 3);
        context.RoomContext.UpdateResourcesEarned("gold", 8);
        context.AddDamageDoneData(120);
        context.AddDamageTakenData(9);
        context.IncreaseDefeatedEnemies();
        context.DoorContext.UpdateSecondsSpent(4.2f);
        // The stored flags run from Ftue1 to Ftue10, and 1 and 10 are the two ends of that range.
        context.FtueContext.UpdateFtueData(1);
        context.FtueContext.UpdateFtueData(10);
        var common = context.CommonContextData;
        common.previousVersion = "0.1.0";
        common.UpdateTotalTimePlayed(61.5f);
        common.UpdateProgressLevel();
        common.isDevModeActive = true;
        common.UpdateCurrencyBalance(250);
        common.UpdateItemsBalance("WeaponId2");
        common.UpdateResourcesBalance("metal", 5);
        // The same transition is passed twice, so the repeat is covered as well as the first call.
        common.UpdateRoomTransition("R0R1");
        common.UpdateRoomTransition("R0R1");
        var user = context.UserContext;
        user.versionInstall = "0.2.0";
        user.installDate = "2025-03-01 10:20:30";
        user.hasAcceptedTerms = true;
        user.hasShownReviewRequest = true;
        user.totalSessions = 4;

        // Session-only state, which must not survive a save.
        context.FpsContext.UpdateFpsData(60);
        user.SetRateUsMenuShownThiSession();
        return context;
    }
}
