/*
 * Checks what SpawnRoom does for a closed door, an open door and a door with no silos. The
 * constructor wires the action to fakes that write to one shared CallLog, so the order of calls
 * across the room spawner and the analytics can be asserted. xUnit builds a new instance of the
 * class for each test, so deposits, clock and log start fresh.
 */
using Code.Application.RoomsPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain.FlexEvents;
using Code.Domain.Resources;
using Code.Domain.Rooms;
using Code.Domain.SaveLoad;

namespace Code.Application.Tests.RoomsPresenters;

public class SpawnRoomTests
{
    private readonly CallLog log = new();
    private readonly FakeAnalyticsProvider analytics;
    private readonly GameContext context = new() { StageId = "Stage03" };
    private readonly Door door = new() { Id = "Door_7" };
    /// <summary>
    /// The tests treat 20 as the amount that fills the silo: 19 leaves the door closed, 20 opens
    /// it.
    /// </summary>
    private readonly RocksSilo silo = new(2f, 20);
    private readonly SpawnRoom action;

    public SpawnRoomTests()
    {
        analytics = new FakeAnalyticsProvider(log);
        door.Silos.Add(silo);
        // A fractional time shows the two clocks apart: 12.7 gives 12 whole seconds and a total of
        // 12.7.
        context.DoorContext.UpdateSecondsSpent(12.7f);
        action = new SpawnRoom(new FakeRoomSpawner(log), door, context, analytics);
    }

    [Fact]
    public void Execute_OnAClosedDoor_DoesNothing()
    {
        silo.UpdateDepositedAmount(19);

        action.Execute();

        Assert.Empty(log.Calls);
        Assert.Equal(12, context.DoorContext.secondsSpent);
        Assert.Equal(12.7f, context.DoorContext.totalSecondsSpent);
    }

    [Fact]
    public void Execute_OnAnOpenDoor_OpensTheRoomThenLogsTheUnlockAndRestartsTheDoorClock()
    {
        silo.UpdateDepositedAmount(20);

        action.Execute();

        Assert.Equal(new[] { "SpawnZone()", "LogEvent(door_unlocked)" }, log.Calls);
        var unlocked = Assert.IsType<DoorUnlockedEvent>(Assert.Single(analytics.Events));
        var parameters = unlocked.GetParameters();
        Assert.Equal(new[] { "door_id", "stage_id", "unlock_time" }, parameters.Keys);
        Assert.Equal(ParameterValue.FromText("Door_7"), parameters["door_id"]);
        Assert.Equal(ParameterValue.FromText("Stage03"), parameters["stage_id"]);
        // The event carries 12 although the clock reads 0 afterwards, so the time must be read
        // before the restart.
        Assert.Equal(ParameterValue.FromInt(12), parameters["unlock_time"]);
        Assert.Equal(0, context.DoorContext.secondsSpent);
        Assert.Equal(0f, context.DoorContext.totalSecondsSpent);
    }

    [Fact]
    public void Execute_OnADoorWithoutSilos_OpensAtOnce()
    {
        // This local hides the field of the same name; its door has no silo that could hold it
        // closed.
        var action = new SpawnRoom(new FakeRoomSpawner(log), new Door { Id = "Free" }, context, analytics);

        action.Execute();

        Assert.Equal("SpawnZone()", log.Calls[0]);
        Assert.Equal(ParameterValue.FromText("Free"), Assert.Single(analytics.Events).GetParameterValue("door_id"));
    }
}
