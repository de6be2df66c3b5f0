/*
 * Tests a door that takes rocks from the character's bag and opens once its deposits are full:
 * payment, the visits it logs, the room it reveals and the way it clears for enemies.
 * ZoneStage.Load runs a callback that builds the door and any enemy, moving the character starts
 * and ends visits, and stepped frames let payment, animation and navigation run. The door and
 * enemy variables are set inside that callback, so they are usable only after Load returns.
 */
using System.Numerics;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;

namespace Code.Infrastructure.Tests.ZoneSpawn;

public sealed class DoorToRoomTests : ZoneTest
{
    /// <summary>
    /// At z = 9 the controller reaches back to 8.5 and the claw ball to 8.1, so both are inside the
    /// volume.
    /// </summary>
    private static readonly Vector3 InDoor = new(0f, 0f, 9f);

    // The controller (radius 0.5) is out of the volume (z from 8), the claw ball (radius 0.9) still in.
    private static readonly Vector3 ClawOnlyInDoor = new(0f, 0f, 7.3f);

    [Fact]
    public void EnteringAndLeavingTwice_LogsTwoDoorInteractions_WithWhatTheSilosHoldThen()
    {
        ZoneDoorRig door = null!;
        var stage = ZoneStage.Load(s => door = ZoneDoorRig.Create("door_1", d => d.Add<RocksDeposit>(100)));
        stage.Bag.AddRocks(30);

        stage.MovePlayer(InDoor);
        // This must be long enough for all 30 rocks to go in, since the first visit already has to
        // report rocks_30.
        ZoneStage.Seconds(2f);
        stage.MovePlayer(ZoneStage.PlayerStart);
        // These frames let the exit be noticed before the character comes back; without them the
        // two stays could count as one.
        ZoneStage.Frames(2);
        stage.MovePlayer(InDoor);
        ZoneStage.Seconds(0.5f);
        stage.MovePlayer(ZoneStage.PlayerStart);
        ZoneStage.Frames(2);

        var visits = EventsNamed("door_interaction");
        Assert.Equal(2, visits.Count);
        Assert.All(visits, v => Assert.Equal("door_1", Parameter(v, "door_id").Text));
        // 30 of 100 rocks is 30 percent. The second visit finds the bag empty, pays nothing and
        // reports the same share.
        Assert.All(visits, v => Assert.Equal("rocks_30", Parameter(v, "completion_percentage").Text));
        Assert.Equal(30, door.Deposit<RocksDeposit>().Model!.DepositedResources);
        Assert.Equal(0, stage.Bag.rocks.Amount);
        Assert.True(door.Object.activeSelf);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void ACharacterWithOnlyItsClawBallLeftInTheDoor_KeepsPaying_AndItsVisitEndsWhenTheLastColliderLeaves()
    {
        ZoneDoorRig door = null!;
        var stage = ZoneStage.Load(s => door = ZoneDoorRig.Create("door_1", d => d.Add<RocksDeposit>(100)));
        stage.Bag.AddRocks(100);
        var silo = () => door.Deposit<RocksDeposit>().Model!;

        stage.MovePlayer(InDoor);
        ZoneStage.Seconds(0.5f);
        stage.MovePlayer(ClawOnlyInDoor);
        // The controller's exit is handled in these frames, so the amount is read when only the
        // claw ball is left inside. The silo must not be full by then, or no further growth could
        // show.
        ZoneStage.Frames(2);
        var deposited = silo().DepositedResources;
        ZoneStage.Seconds(0.5f);

        Assert.True(silo().DepositedResources > deposited, "the door stopped taking rocks");
        Assert.Empty(EventsNamed("door_interaction"));
        stage.MovePlayer(ZoneStage.PlayerStart);
        ZoneStage.Frames(2);
        Assert.Single(EventsNamed("door_interaction"));
    }

    [Fact]
    public void ADoorThatFillsWithTheCharacterInIt_Opens_AndEnemiesCanWalkWhereItStood()
    {
        ZoneDoorRig door = null!;
        NavMeshAgent enemy = null!;
        var goal = new Vector3(-5f, 0f, 16f);
        var stage = ZoneStage.Load(s =>
        {
            door = ZoneDoorRig.Create("door_1", d => d.Add<RocksDeposit>(10));
            enemy = Enemy(new Vector3(-5f, 0f, 2f));
        });
        stage.Bag.AddRocks(50);
        Assert.True(enemy.SetDestination(goal));
        ZoneStage.Seconds(1f);
        // While the door is shut, the agent gets only a partial path towards the goal behind it.
        Assert.Equal(NavMeshPathStatus.PathPartial, enemy.pathStatus);

        stage.MovePlayer(InDoor);
        Assert.True(Until(() => !door.Object.activeSelf, 3f), "the door did not open");

        // Filling the door ends the visit although the character has not walked out, and the visit
        // is logged before the unlocking.
        Assert.Equal(new[] { "door_interaction", "door_unlocked" }, EventNames());
        Assert.Equal("rocks_100", Parameter(analytics.Events[0], "completion_percentage").Text);
        Assert.Equal("door_1", Parameter(analytics.Events[1], "door_id").Text);
        Assert.True(door.Door.IsOpen);
        Assert.Equal(40, stage.Bag.rocks.Amount);
        Assert.True(door.NextRoom.activeSelf);
        // The room is active at once, but its scenery starts above its place and falls; the
        // blockers stay until the drop is over.
        Assert.True(door.Scenery.position.Y > 1f, "the scenery does not drop into place");
        Assert.True(door.Blockers.activeSelf);

        ZoneStage.Seconds(ZoneStage.DropSeconds + 0.1f);
        Assert.Equal(ZoneDoorRig.SceneryPlace, door.Scenery.position);
        Assert.False(door.Blockers.activeSelf);
        // The test does not set the destination again, so the agent has to pick up the opened way
        // by itself.
        Assert.True(Until(() => enemy.transform.position.Z > 12f, 10f), "the enemy did not walk through the doorway");
        Assert.Equal(NavMeshPathStatus.PathComplete, enemy.pathStatus);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void ADoorWithoutDeposits_OpensOnItsFirstFrame_WithoutAnInteraction()
    {
        ZoneDoorRig door = null!;
        // With no deposits there is nothing to wait for, and nobody walks in, so the unlocking is
        // the only event.
        ZoneStage.Load(s => door = ZoneDoorRig.Create("door_free"));

        ZoneStage.Frames(2);

        Assert.False(door.Object.activeSelf);
        Assert.True(door.Door.IsOpen);
        var unlocked = Assert.Single(analytics.Events);
        Assert.Equal("door_unlocked", unlocked.EventName);
        Assert.Equal("door_free", Parameter(unlocked, "door_id").Text);
    }

    [Fact]
    public void AnEnemyWalkingThroughTheDoor_NeitherPaysNorLogs()
    {
        ZoneDoorRig door = null!;
        GameObject enemy = null!;
        var stage = ZoneStage.Load(s =>
        {
            door = ZoneDoorRig.Create("door_1", d => d.Add<RocksDeposit>(10));
            enemy = Enemy(new Vector3(10f, 0f, 0f)).gameObject;
            // The Enemy helper adds no collider, so this one gives the trigger a body to meet. The
            // 50 rocks in the bag would be there to take if the door mistook the enemy for the
            // character.
            var body = enemy.AddComponent<CharacterController>();
            body.center = new Vector3(0f, 1f, 0f);
        });
        stage.Bag.AddRocks(50);

        enemy.transform.position = InDoor;
        ZoneStage.Seconds(1f);
        enemy.transform.position = new Vector3(10f, 0f, 0f);
        ZoneStage.Frames(2);

        Assert.Empty(analytics.Events);
        Assert.Equal(0, door.Deposit<RocksDeposit>().Model!.DepositedResources);
    }

    private static NavMeshAgent Enemy(Vector3 position)
    {
        var go = new GameObject("Enemy") { layer = TestLayers.Enemy };
        go.transform.position = position;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.acceleration = 20f;
        return agent;
    }

    /// <summary>
    /// Steps one frame at a time until done is true or the time, rounded up to whole frames, is
    /// used up. The condition is tested before each frame and again at the end, so one already met
    /// costs no frame and one met in the last frame still counts. It must have no side effects, as
    /// it can run twice without a step between.
    /// </summary>
    private static bool Until(Func<bool> done, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / ZoneStage.FrameSeconds);
        for (var i = 0; i < frames && !done(); i++)
        {
            ZoneStage.Frames(1);
        }

        return done();
    }
}
