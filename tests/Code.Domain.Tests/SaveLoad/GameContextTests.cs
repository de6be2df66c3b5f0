/*
 * Tests the session state that ties together the current stage and room, the equipped weapon and
 * the shared balances. Fights, damage and time gather in the room record; UpdateCurrentStage folds
 * them into the stage record and puts a new room record in place. The current stage is looked up
 * by StageId in a list, so a missing record is a normal case that the methods must tolerate.
 * Results leave as underscore-joined text whose field order is part of the contract.
 */
using System.Globalization;
using Code.Domain.SaveLoad;

namespace Code.Domain.Tests.SaveLoad;

public class GameContextTests
{
    [Fact]
    public void NewContext_StartsWithTheFirstWeaponAndAnEmptyRoom()
    {
        var context = new GameContext();

        Assert.Equal("WeaponId1", context.EquippedWeaponId);
        Assert.Equal("", context.StageId);
        Assert.Equal("", context.RoomId);
        Assert.Empty(context.StageContext);
        Assert.Equal("0_0_0_0_0", context.RoomContext.ResourcesEarned);
        Assert.Equal(int.MaxValue, context.FpsContext.Min);
    }

    [Fact]
    public void AddStage_RefusesAStartedStageButNotAnUnstartedOne()
    {
        var context = new GameContext();
        context.AddStage(new StageContext { stageId = "S1", isStarted = false });
        Assert.False(context.IsStageStarted("S1"));

        // The unstarted record does not block this add, but the started one blocks the next,
        // leaving two records. IsStageStarted must look past the unstarted first record with the
        // same id, and it compares ids by exact case.
        context.AddStage(new StageContext { stageId = "S1", isStarted = true });
        context.AddStage(new StageContext { stageId = "S1", isStarted = true });

        Assert.Equal(2, context.StageContext.Count);
        Assert.True(context.IsStageStarted("S1"));
        Assert.False(context.IsStageStarted("s1"));
    }

    [Fact]
    public void UpdateWeaponUsage_AddsToTheCurrentStageAndRoom()
    {
        var context = InStage("S1");
        // A second started stage shows that usage goes to the stage named by StageId and not to
        // every started one.
        context.AddStage(new StageContext { stageId = "S2", isStarted = true });

        context.UpdateWeaponUsage(0.75f);
        context.ChangeEquippedWeapon("WeaponId2");
        context.UpdateWeaponUsage(1.5f);
        // Usage adds up before it is cut: 1.5 + 1.5 = 3 seconds, not 1 + 1. The first weapon's
        // 0.75 s reads as 0, though its record exists.
        context.UpdateWeaponUsage(1.5f);

        var stage = context.StageContext[0];
        Assert.Equal(new[] { "WeaponId1", "WeaponId2" }, stage.WeaponContext.Select(w => w.weaponId));
        Assert.Equal(3, stage.WeaponContext[1].usedSeconds);
        Assert.Equal(0, stage.WeaponContext[0].usedSeconds);
        Assert.Equal(2, context.RoomContext.WeaponContext.Count);
        Assert.Empty(context.StageContext[1].WeaponContext);
    }

    [Fact]
    public void UpdateWeaponUsage_OnceTheRecordsExist_AllocatesNothing()
    {
        var context = InStage("S1");
        // This first call creates the stage and room records for the weapon, so those allocations
        // fall outside the measured loop.
        context.UpdateWeaponUsage(0.01f);

        // The counter covers the current thread only, so tests running on other threads do not
        // disturb it. The assertion comes after the second reading for the same reason: its own
        // allocations must not count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 1000; frame++) context.UpdateWeaponUsage(1f / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void UpdateWeaponUsage_WithoutAStageRecord_UpdatesTheRoomOnly()
    {
        var context = new GameContext { StageId = "S9" };
        context.AddStage(new StageContext { stageId = "S1", isStarted = true });

        // StageId names "S9", which has no record. The room still gets its two seconds, and the
        // unrelated "S1" stays empty.
        context.UpdateWeaponUsage(2f);

        Assert.Empty(context.StageContext[0].WeaponContext);
        Assert.Equal(2, context.RoomContext.WeaponContext[0].usedSeconds);
    }

    [Fact]
    public void UpdateCurrentStage_FoldsTheRoomIntoTheStageAndOpensANewRoom()
    {
        var context = InStage("S1");
        context.RoomId = "R1";
        context.IncreaseDefeatedEnemies();
        context.IncreaseDefeatedEnemies();
        context.AddDamageDoneData(200);
        context.AddDamageTakenData(15);
        context.RoomContext.UpdateSecondsSpent(20.9f);
        // The weapon is changed but not used, so its entry in the next room can only come from the
        // room change itself.
        context.ChangeEquippedWeapon("WeaponId4");

        context.UpdateCurrentStage("S1", "R2");

        var stage = context.StageContext[0];
        Assert.Equal(2, stage.defeatedEnemies);
        Assert.Equal(200, stage.damageDone);
        Assert.Equal(15, stage.damageTaken);
        Assert.Equal(1, stage.doorsCrossed);
        // The room's 20.9 seconds reach the stage as 20 whole seconds.
        Assert.Equal(20, stage.secondsSpent);
        Assert.Equal("R2", context.RoomId);
        Assert.Equal("R2", context.RoomContext.RoomId);
        Assert.Equal("0_0_0_0_0", context.RoomContext.ResourcesEarned);
        Assert.Equal("WeaponId4", Assert.Single(context.RoomContext.WeaponContext).weaponId);
        // The new room already lists the equipped weapon, with no usage yet. Its damage per second
        // is 0, although no time has passed to divide by.
        Assert.Equal("0_0_0_0_WeaponId4", context.GetCurrentRoomMissionResults());
    }

    /// <summary>
    /// Each room change averages the old value with the room's damage per second: (0 + 10) / 2 = 5,
    /// then (5 + 20) / 2 = 12.5. The starting 0 counts as a value, so the first room is halved too,
    /// and this is not the mean of all rooms.
    /// </summary>
    [Fact]
    public void UpdateCurrentStage_AveragesAsAHalvingRunningAverage()
    {
        var context = InStage("S1");
        var averages = new List<double>();
        foreach (var roomDps in new[] { 10, 20 })
        {
            // RoomContext is read anew in each round because UpdateCurrentStage replaces it.
            context.RoomContext.DamageDone = roomDps * 4;
            context.RoomContext.UpdateSecondsSpent(4f);
            context.UpdateCurrentStage("S1", "R");
            averages.Add(context.StageContext[0].averageDps);
        }

        Assert.Equal(new[] { 5d, 12.5d }, averages);
    }

    [Fact]
    public void UpdateCurrentStage_WithoutAStageRecord_ChangesNothing()
    {
        var context = new GameContext { StageId = "S1", RoomId = "R1" };
        var room = context.RoomContext;
        room.DamageDone = 40;

        // No stage record exists, so the call must stop before touching anything: same room
        // object, same ids, damage still 40. Otherwise the room's figures would be lost without a
        // stage to receive them.
        context.UpdateCurrentStage("S2", "R2");

        Assert.Same(room, context.RoomContext);
        Assert.Equal("S1", context.StageId);
        Assert.Equal("R1", context.RoomId);
        Assert.Equal(40, room.DamageDone);
    }

    [Fact]
    public void RoomMissionResults_JoinTheRoomFigures()
    {
        var context = new GameContext();
        for (var i = 0; i < 4; i++) context.IncreaseDefeatedEnemies();
        context.AddDamageDoneData(250);
        context.AddDamageTakenData(30);
        context.RoomContext.UpdateSecondsSpent(20f);
        context.UpdateWeaponUsage(20f);

        // Fields are defeated enemies, damage per second (250 / 20 = 12.5), damage done, damage
        // taken and weapon.
        Assert.Equal("4_12.5_250_30_WeaponId1", context.GetCurrentRoomMissionResults());
    }

    [Fact]
    public void MissionResults_UseTheInvariantDecimalPointUnderAnyCulture()
    {
        // The invariant culture is read-only, so a clone is needed to change its decimal
        // separator.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = comma;
        try
        {
            var context = InStage("S1");
            context.AddDamageDoneData(250);
            context.RoomContext.UpdateSecondsSpent(20f);
            context.StageContext[0].averageDps = 7.25;

            // A decimal comma from the current culture would show as "12,5". The trailing
            // underscore is an empty weapon field, as no weapon has been used.
            Assert.Equal("0_12.5_250_0_", context.GetCurrentRoomMissionResults());
            Assert.Equal("0_0_0_7.25_0_0_", context.GetCurrentStageMissionResults());
        }
        finally
        {
            // The culture is restored even when an assertion fails, so it cannot affect code that
            // runs later in the same context.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The average has at most two decimals and no padding: 12.5 stays 12.5 and 0 stays 0. 7.125 is
    /// an exact tie and goes to the even neighbour, 7.12.
    /// </summary>
    [Theory]
    [InlineData(12.5, "3_1_2_12.5_90_12_WeaponId2")]
    [InlineData(7.125, "3_1_2_7.12_90_12_WeaponId2")]
    [InlineData(0, "3_1_2_0_90_12_WeaponId2")]
    public void StageMissionResults_JoinSevenFields(double average, string expected)
    {
        var context = InStage("S1");
        var stage = context.StageContext[0];
        stage.defeatedEnemies = 3;
        stage.doorsCrossed = 1;
        stage.numberOfDeaths = 2;
        stage.averageDps = average;
        stage.damageDone = 90;
        stage.damageTaken = 12;
        // The weapon must be equipped before the usage is recorded, so that "WeaponId2" is the
        // stage's only weapon record.
        context.ChangeEquippedWeapon("WeaponId2");
        context.UpdateWeaponUsage(1f);

        Assert.Equal(expected, context.GetCurrentStageMissionResults());
    }

    [Fact]
    public void StageQueries_WithoutAStageRecord_GiveTheFiguresOfAnEmptyStage()
    {
        var context = new GameContext { StageId = "S1" };

        // The death has no record to go to and creates none, so the deaths field below still reads
        // 0.
        context.IncreasePlayerDeaths();

        Assert.Equal(0, context.GetCurrentStageDuration());
        Assert.Equal("0_0_0_0_0_0_", context.GetCurrentStageMissionResults());
    }

    [Fact]
    public void StageQueries_ReadTheCurrentStageRecord()
    {
        var context = InStage("S1");
        context.StageContext[0].secondsSpent = 42;

        context.IncreasePlayerDeaths();

        Assert.Equal(42, context.GetCurrentStageDuration());
        Assert.Equal(1, context.StageContext[0].numberOfDeaths);
    }

    [Fact]
    public void UpdateRoomTransition_RecordsOldAndNewRoomJoinedOnlyOnceARoomIsSet()
    {
        var context = new GameContext();
        // With no current room there is no old room to join, so nothing is recorded. Once RoomId
        // is "R1", moving to "R2" records "R1R2", old room first and without a separator.
        context.UpdateRoomTransition("R1");
        Assert.Empty(context.CommonContextData.transitions);

        context.RoomId = "R1";
        context.UpdateRoomTransition("R2");

        Assert.Equal("R1R2", Assert.Single(context.CommonContextData.transitions));
    }

    [Fact]
    public void TimeAlive_AddsUpAndResets()
    {
        var context = new GameContext();
        context.UpdateTimeAlive(1.5f);
        context.UpdateTimeAlive(2f);
        Assert.Equal(3.5f, context.timeAlive);

        context.ResetTimeAlive();

        Assert.Equal(0f, context.timeAlive);
    }

    /// <summary>
    /// Sets both halves that stage methods need: the current stage id and a started record with the
    /// same id. Either one alone would leave the lookup without a match.
    /// </summary>
    private static GameContext InStage(string stageId)
    {
        var context = new GameContext { StageId = stageId };
        context.AddStage(new StageContext { stageId = stageId, isStarted = true });
        return context;
    }
}
