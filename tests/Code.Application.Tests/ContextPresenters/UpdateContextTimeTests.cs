/*
 * Checks that one call of UpdateContextTime advances the room, door, fps, stage weapon and
 * play-time clocks held in a GameContext. Some clocks keep the float total, others whole seconds.
 */
using Code.Application.ContextPresenters;
using Code.Domain.SaveLoad;

namespace Code.Application.Tests.ContextPresenters;

public class UpdateContextTimeTests
{
    [Fact]
    public void Execute_AddsTheFrameToEveryClock()
    {
        var context = new GameContext { StageId = "Stage01", EquippedWeaponId = "WeaponId2" };
        context.StageContext.Add(new StageContext { stageId = "Stage01", isStarted = true });
        var action = new UpdateContextTime(context);

        // Three frames of 0.75 give 2.25, which a float holds exactly, so equality is reliable.
        // The whole-second clocks must carry fractions between frames: truncating each 0.75
        // separately would leave them at 0 instead of 2.
        for (var i = 0; i < 3; i++) action.Execute(0.75f);

        Assert.Equal(2.25f, context.RoomContext.totalTimeSpent);
        Assert.Equal(2, context.RoomContext.SecondsSpent);
        Assert.Equal(2, context.DoorContext.secondsSpent);
        Assert.Equal(2, context.FpsContext.Seconds);
        Assert.Equal(2, context.CommonContextData.totalSecondsPlayed);
        Assert.Equal(2.25f, context.timeAlive);
        var stageWeapon = Assert.Single(context.StageContext[0].WeaponContext);
        Assert.Equal(("WeaponId2", 2), (stageWeapon.weaponId, stageWeapon.usedSeconds));
        var roomWeapon = Assert.Single(context.RoomContext.WeaponContext);
        Assert.Equal(("WeaponId2", 2.25f), (roomWeapon.weaponId, roomWeapon.totalUsedTime));
    }

    [Fact]
    public void Execute_OutsideAnyStage_StillCountsTheRoomAndThePlayTime()
    {
        var context = new GameContext();

        // No stage record exists here, so the stage share has nowhere to go and must be skipped
        // without stopping the rest.
        new UpdateContextTime(context).Execute(1.5f);

        Assert.Equal(1, context.RoomContext.SecondsSpent);
        Assert.Equal(1, context.CommonContextData.totalSecondsPlayed);
        Assert.Single(context.RoomContext.WeaponContext);
    }
}
