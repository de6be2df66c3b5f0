/*
 * Checks how ToggleDoorSilos reacts as a character enters and leaves a door. Execute(true)
 * switches the silos on and Execute(false) switches them off, and a leave that follows an enter
 * logs one interaction event. The tests share a door with a rocks silo of 100 and a wood silo of
 * 50, and read the results from the silos and the fake analytics.
 */
using Code.Application.RoomsPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain.FlexEvents;
using Code.Domain.Resources;
using Code.Domain.Rooms;
using Code.Domain.SaveLoad;

namespace Code.Application.Tests.RoomsPresenters;

public class ToggleDoorSilosTests
{
    private readonly CallLog log = new();
    private readonly FakeAnalyticsProvider analytics;
    private readonly GameContext context = new() { StageId = "Stage01" };
    private readonly Door door = new() { Id = "Door_2" };
    private readonly ToggleDoorSilos action;

    public ToggleDoorSilosTests()
    {
        analytics = new FakeAnalyticsProvider(log);
        door.Silos.Add(new RocksSilo(2f, 100));
        door.Silos.Add(new WoodSilo(2f, 50));
        action = new ToggleDoorSilos(door, analytics, context);
    }

    [Fact]
    public void EnterThenLeave_LogsOneInteractionWithTheDoorItsCompletionAndTheStage()
    {
        action.Execute(true);
        Assert.All(door.Silos, silo => Assert.True(silo.CanDeposit));
        Assert.Empty(analytics.Events);
        // With 40 of 100 rocks and 50 of 50 wood, the event must report the percentages 40 and
        // 100, joined in silo order as rocks_40-wood_100.
        door.Silos[0].UpdateDepositedAmount(40);
        door.Silos[1].UpdateDepositedAmount(50);

        action.Execute(false);

        Assert.All(door.Silos, silo => Assert.False(silo.CanDeposit));
        var interaction = Assert.IsType<DoorInteractionEvent>(Assert.Single(analytics.Events));
        Assert.Equal("door_interaction", interaction.EventName);
        var parameters = interaction.GetParameters();
        Assert.Equal(new[] { "door_id", "completion_percentage", "stage_id" }, parameters.Keys);
        Assert.Equal(ParameterValue.FromText("Door_2"), parameters["door_id"]);
        Assert.Equal(ParameterValue.FromText("rocks_40-wood_100"), parameters["completion_percentage"]);
        Assert.Equal(ParameterValue.FromText("Stage01"), parameters["stage_id"]);
    }

    /// <summary>
    /// A visit counts when it ends: true, true, false is one visit despite the repeated enter,
    /// true, false, false ignores the second leave, and a lone true logs nothing yet.
    /// </summary>
    [Theory]
    [InlineData(new[] { false }, 0)]
    [InlineData(new[] { false, false }, 0)]
    [InlineData(new[] { true, false }, 1)]
    [InlineData(new[] { true, false, false }, 1)]
    [InlineData(new[] { true, true, false }, 1)]
    [InlineData(new[] { true, false, true, false }, 2)]
    [InlineData(new[] { true }, 0)]
    public void EachVisit_LogsOneInteractionWhenTheCharacterLeaves(bool[] inDoor, int interactions)
    {
        foreach (var step in inDoor) action.Execute(step);

        Assert.Equal(interactions, analytics.Events.Count);
    }

    [Fact]
    public void LeavingWithoutEntering_StillSwitchesTheSilosOff()
    {
        // Enabling the silos on the door itself bypasses the action, so it has seen no enter when
        // the leave arrives.
        door.EnableSilos();

        action.Execute(false);

        Assert.All(door.Silos, silo => Assert.False(silo.CanDeposit));
        Assert.Empty(analytics.Events);
    }
}
