/*
 * Checks how the arena's doors are wired, what a shut door blocks and what changes once it is
 * paid. The tests reach the doors through world.parts.world and pay by adding to the bag's model
 * and teleporting the character into a door's trigger. A frame is stepped after a bag change
 * before the glow is read, and the payment itself runs over many frames. Opening happens in two
 * stages: the room and its spawner switch on at once, while the blockers stay until the props have
 * come down.
 */
using System.Numerics;
using Code.Domain.Resources;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.Installers;
using Code.Infrastructure.ResourcesTraders;
using Code.Infrastructure.UI;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Game.Reporting;
using Game.Runtime;
using Game.Stages;

namespace Game.Tests.Arena;

/// <summary>
/// The arena's chain of rooms: three doors asking for rocks, then rocks and wood, then runes, the rooms behind
/// them switched off and shut by blockers the walkers' grid respects; one trader post with its arrow; and
/// door 1 paid in play — rocks in the bag, the character in the trigger — opening the hall.
/// </summary>
public sealed class ArenaDoorTests
{
    [Fact]
    public void TheArena_HasItsThreeDoors_WithTheirSilosInOrder_AndTheRoomsBehindThemShut()
    {
        var world = ArenaWorld.Load();
        world.Step(1);
        var stage = world.parts.world;

        Assert.Equal(["Door_Hall", "Door_Ledge", "Door_Crypt"], stage.doors.ConvertAll(d => d.id));
        Assert.Equal([typeof(RocksDeposit)], Kinds(stage.doors[0]));
        Assert.Equal([typeof(RocksDeposit), typeof(WoodDeposit)], Kinds(stage.doors[1]));
        Assert.Equal([typeof(SoulsDeposit)], Kinds(stage.doors[2]));
        // The deposits of all doors in one row: 24 for the first door, 40 and 30 for the second, 8
        // for the third.
        Assert.Equal([24, 40, 30, 8], stage.doors.SelectMany(d => d.deposits).Select(d => d.ResourcesNeeded));
        // Wired by the player installer: a silo per deposit, paced over the stage's two seconds.
        Assert.Equal(2f, Assert.Single(EngineObject.FindObjectsOfType<PlayerInstaller>()).timePerDeposit);
        Assert.IsType<RocksSilo>(stage.doors[1].deposits[0].Model);
        Assert.IsType<WoodSilo>(stage.doors[1].deposits[1].Model);
        Assert.Equal(["0/24"], Counters(stage.doors[0]));
        Assert.Equal(["0/40", "0/30"], Counters(stage.doors[1]));
        foreach (var door in stage.doors)
        {
            Assert.False(door.isOpen);
            Assert.True(door.door.gameObject.activeInHierarchy);
            Assert.False(door.opens.content.activeInHierarchy, $"{door.opens.roomId} shows before its door opens");
            // The door switches on its own two references, so they must be the very objects the
            // stage lists for the room, or paying would reveal something else.
            Assert.Same(door.opens.content, door.door.objectToSpawn);
            Assert.Same(door.opens.scenery, door.door.objectToSpawnEnviroment);
            Assert.True(door.blockers.activeInHierarchy);
            Assert.All(door.blockers.GetComponentsInChildren<BoxCollider>(), c => Assert.Equal(GameLayers.Environment, c.gameObject.layer));
        }
        Assert.True(stage.IsRoomOpen("Arena_Gate"));
        Assert.All(stage.spawners, s => Assert.NotNull(s.model));
        // Compares two booleans, so it works both ways: spawners whose id starts with "Gate_" must
        // be active, and all others must not be.
        Assert.All(stage.spawners, s => Assert.Equal(s.Id.StartsWith("Gate_", StringComparison.Ordinal), s.gameObject.activeInHierarchy));
        var effects = Assert.Single(EngineObject.FindObjectsOfType<ZoneDoorEffects>(true));
        Assert.Equal(4, effects.resourcesTemplates.Length);
        Assert.All(effects.resourcesTemplates, Assert.NotNull);
        // Passing true includes inactive objects. It is needed because the post belongs to the
        // ledge room, which is still switched off.
        var post = Assert.Single(EngineObject.FindObjectsOfType<RocksForRunesTraderPost>(true));
        Assert.NotNull(post.presenter);
        Assert.Same(stage.FindContent("Arena_Ledge")!.content, post.transform.parent!.gameObject);
        Assert.NotNull(post.GetComponentInChildren<WorldSpaceArrowIndicator>(true));
        Assert.Empty(world.problems);
    }

    [Fact]
    public void TheClosedGate_ShutsTheWalkersGridAtTheOpening_AndStopsTheCharacter()
    {
        var world = ArenaWorld.Load();
        world.Step(2);
        // Uses the grid already in place and bakes one only if there is none yet.
        var grid = Navigation.grid ?? Navigation.Bake()!;
        var gate = stage(world).doors[0];
        Assert.False(grid.IsWalkable(grid.CellAt(new Vector3(0f, 0f, 0f))), "the walk grid runs through the closed gate");
        // A control point in the yard: without it, a grid blocked everywhere would pass the check
        // above.
        Assert.True(grid.IsWalkable(grid.CellAt(new Vector3(0f, 0f, -3f))));

        // Pushed north through the trigger, the character stops at the gate.
        world.Teleport(gate.triggerCenter);
        var controller = world.character.GetComponent<CharacterController>()!;
        // Pushes 90 × 0.1 = 9 m north in all, far more than it takes to cross z = 0 if the gate
        // let the character through. The test adds nothing to the bag, so the door is not paid on
        // the way.
        for (var i = 0; i < 90; i++)
        {
            controller.Move(new Vector3(0f, 0f, 0.1f));
            world.Step(1);
        }
        Assert.True(world.feet.Z < 0f, $"the character walked through the closed gate to z {world.feet.Z}");
    }

    [Fact]
    public void PayingTheFirstDoor_OpensIt_ShowsTheHall_DropsItsPropsIn_AndCountsOneDoorOpened()
    {
        var world = ArenaWorld.Load();
        world.HoldFire();
        world.Step(2);
        var door = stage(world).doors[0];
        var hall = door.opens;
        var bag = world.parts.bag.Model;
        // Six more than the 24 the door asks for, so the rest shows that it takes no more than its
        // price.
        bag.AddRocks(30);
        var glow = door.glow;
        // The character is not in the trigger yet, so the glow is seen to follow the bag alone,
        // before anything is paid.
        world.Step(1);
        Assert.True(glow.IsReady, "the gate does not glow while the bag can pay");
        Assert.NotEqual(Color.Black, glow.gate.emission);

        world.Teleport(door.triggerCenter);
        // 24 rocks paced over 2 s: a little more than 120 frames.
        var frames = world.StepUntil(() => door.isOpen, 300);

        // Fails both when the wait ran out, as the count is then not positive, and when the rocks
        // were taken at once instead of being paced.
        Assert.True(frames > 60, $"the door opened after {frames} frames");
        Assert.Equal(6, bag.rocks.Amount);
        Assert.False(door.door.gameObject.activeSelf);
        Assert.True(hall.content.activeInHierarchy);
        Assert.True(stage(world).FindSpawner("Hall_PutridZombies")!.gameObject.activeInHierarchy);
        Assert.True(hall.scenery.position.Y > 1f, "the hall's props do not drop from above");
        // The way is still barred while the props are in the air; the same blockers are checked
        // again after the drop.
        Assert.True(door.blockers.activeSelf);
        // Keeps only the door events, in the order they were sent: one interaction, then one
        // unlock. A report per rock would make the list longer.
        Assert.Equal(["door_interaction", "door_unlocked"], world.analytics.events.ConvertAll(e => e.EventName).FindAll(n => n.StartsWith("door_", StringComparison.Ordinal)));
        Assert.Equal(["rocks_100"], world.analytics.Texts("door_interaction", "completion_percentage"));

        // The drop's own duration plus 0.2 s of slack, after which the props rest at height 0 and
        // the blockers are off.
        world.StepSeconds(stage(world).layout.doorEffects.moveDuration + 0.2f);
        Assert.Equal(0f, hall.scenery.position.Y, 3);
        Assert.False(door.blockers.activeSelf);
        NavGrid grid;
        // An enemy in the hall now walks through where the gate stood to the character in the gate yard.
        world.player.HealthSystem.IsImmortal = true;
        world.Teleport(new Vector3(0f, 0f, -5f));
        world.Step(2);
        var enemy = world.Summon("skeleton", new Vector3(0f, 0f, 3f));
        // Going from z = 3 to below −2 takes the enemy across z = 0, where the gate stood.
        Assert.True(world.StepUntil(() => enemy.position.Z < -2f, 600) > 0, $"the enemy stayed in the hall at {enemy.position}");
        // Fetched only after the walk, so the check is made on the grid in use by then.
        grid = Navigation.grid!;
        Assert.True(grid.IsWalkable(grid.CellAt(Vector3.Zero)), "the walk grid stays shut where the gate stood");
        Assert.False(stage(world).doors[1].isOpen);
        Assert.False(stage(world).IsRoomOpen("Arena_Ledge"));
        // The open door is counted twice, directly and through the number written to the run
        // report, and both must give one.
        Assert.Equal(1, DoorReport.CountOpen());
        var report = new RunReport();
        new DoorReport().Contribute(report);
        Assert.Equal(1, (int)report.ToJson()[RunReportKeys.DoorsOpened]!);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    /// <summary>
    /// The second door asks for 40 rocks and 30 wood, and nothing has been paid in. With 40 and 29
    /// one silo cannot be filled, so the gate stays dark; one more wood lights it.
    /// </summary>
    [Fact]
    public void AGateGlows_OnlyWhileTheBagHoldsWhatEverySiloStillMisses()
    {
        var world = ArenaWorld.Load();
        world.Step(2);
        var door = stage(world).doors[1];
        var bag = world.parts.bag.Model;
        bag.AddRocks(40);
        bag.AddWood(29);
        world.Step(1);
        Assert.False(door.glow.IsReady);
        // Black emission means no glow, so the visible material is checked along with the flag.
        Assert.Equal(Color.Black, door.glow.gate.emission);

        bag.AddWood(1);
        world.Step(1);
        Assert.True(door.glow.IsReady);
        Assert.NotEqual(Color.Black, door.glow.gate.emission);
    }

    private static StageWorld stage(ArenaWorld world) => world.parts.world;

    /// <summary>
    /// Runtime types in deposit order, so a swapped pair of silos fails the comparison as well as a
    /// wrong one.
    /// </summary>
    private static List<Type> Kinds(StageDoor door) => door.deposits.Select(d => d.GetType()).ToList();

    /// <summary>
    /// The texts as the player sees them, paid over needed, in the order of the door's counters.
    /// </summary>
    private static List<string> Counters(StageDoor door) => door.glow.counters.Select(t => t.text).ToList();
}
