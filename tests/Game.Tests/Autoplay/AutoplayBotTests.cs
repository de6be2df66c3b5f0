/*
 * Runs the autoplay bot in a loaded arena, frame by frame, and checks it from outside: its stick
 * input reaches the character, and five minutes of play make progress without breaking its rules
 * about kill zones and unpaid doors. The world is loaded before AddBot is called, because the bot
 * needs a character in the scene; the last test shows that without one none is made.
 */
using System.Numerics;
using Code.Infrastructure.EnvironmentUtils;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using Engine.Physics;
using Game.Autoplay;
using Game.Reporting;
using Game.Tests.Arena;

namespace Game.Tests.Autoplay;

/// <summary>The bot in the arena in-process: what it moves, where it goes, and where it never goes.</summary>
public class AutoplayBotTests
{
    [Fact]
    public void TheBot_MovesTheSameStickAPlayerDoes_TheTouchInputsMovementAmount()
    {
        var world = ArenaWorld.Load();
        var input = world.parts.rig.touchInput;
        var bot = AutoplayHook.AddBot()!;
        world.Step(1);
        Assert.Equal(BotIntent.Travelling, bot.intent);
        // Kept before the next step, in which the bot may push the stick another way.
        var pushed = bot.hand.amount;

        // What the bot pushes in one frame reaches the input layer at the start of the next.
        world.Step(1);

        Assert.NotEqual(Vector2.Zero, pushed);
        Assert.Equal(pushed.X, input.MovementAmount.X, 3);
        Assert.Equal(pushed.Y, input.MovementAmount.Y, 3);
        var start = world.feet;
        world.Step(30);
        Assert.True(Vector3.Distance(start, world.feet) > 1f, "the character did not walk");
    }

    // Five minutes of play from an empty bag: the doors' silos are on only while the bot is paying that door
    // (a frame or two of grace: a trigger's exit arrives at the next physics step).
    [Fact]
    public void FiveMinutesOfPlay_OpenTwoDoorsAtLeast_FightInEveryOpenedRoom_NeverInAKillZone_NorInADoorItCannotPay()
    {
        var world = ArenaWorld.Load();
        var bot = AutoplayHook.AddBot()!;
        var spawners = world.parts.world.spawners;
        var visited = new HashSet<string>();
        // The zones' bounds are read once, before the play, so the loop only tests points against
        // fixed boxes.
        var zones = world.parts.world.killZones.ConvertAll(z => z.GetComponent<BoxCollider>()!.bounds);
        var doors = EngineObject.FindObjectsOfType<DoorToRoom>(true);
        // For each door, how many frames in a row its deposits have been on without the bot paying
        // it; shares its index with doors and deposits.
        var unpaid = new int[doors.Length];
        var deposits = Array.ConvertAll(doors, d => d.gameObject.GetComponents<ResourcesDeposit>());

        // 18,000 frames, five minutes at 60 a second.
        for (var frame = 0; frame < 5 * 60 * 60; frame++)
        {
            world.Step(1);
            var at = world.feet;
            foreach (var zone in zones)
            {
                // Tests a point half a metre above the feet, so the result does not hang on the
                // zone's bottom face.
                if (zone.Contains(at + new Vector3(0f, 0.5f, 0f))) Assert.Fail($"in a kill zone at {at}, frame {frame}");
            }
            for (var d = 0; d < doors.Length; d++)
            {
                // The errand must be for this very door: paying another one does not excuse
                // deposits that are on here.
                var paying = bot.errands.errand == BotErrand.PayDoor && ReferenceEquals(bot.stageDoors.Door(bot.errands.door), doors[d]);
                var on = Array.Exists(deposits[d], deposit => deposit.Model is { CanDeposit: true });
                // Any frame that is paid or off sets the count back to zero. Two unpaid frames in
                // a row pass, the third fails.
                unpaid[d] = on && !paying ? unpaid[d] + 1 : 0;
                if (unpaid[d] > 2) Assert.Fail($"in {doors[d].Id} without paying it at {at}, frame {frame}, bag {world.parts.bag.Model.rocks.Amount} rocks");
            }
            foreach (var spawner in spawners)
            {
                // The list was taken before the play began, so an entry may be gone by now and is
                // skipped.
                if (spawner == null) continue;
                var centre = spawner.transform.position;
                var radius = spawner.GetComponent<SphereCollider>()!.radius;
                // Distance over the ground only, so a difference in height between character and
                // spawner does not matter.
                if (new Vector2(at.X - centre.X, at.Z - centre.Z).Length() < radius) visited.Add(spawner.Id);
            }
        }

        var opened = Array.FindAll(doors, d => d.IsOpen).Length;
        Assert.True(opened >= 2, $"{opened} doors opened");
        // Spawner ids start with their room's name, so one visited id per prefix shows that the
        // bot came within a spawner's radius in that room.
        Assert.Contains(visited, id => id.StartsWith("Gate_", StringComparison.Ordinal));
        Assert.Contains(visited, id => id.StartsWith("Hall_", StringComparison.Ordinal));
        Assert.Contains(visited, id => id.StartsWith("Ledge_", StringComparison.Ordinal));
        Assert.True(RunTally.Kills > 0 && RunTally.PickupsCollected > 0);
        // Looks through the causes of all recorded deaths, which also catches a kill zone death
        // that the position check between frames would miss.
        Assert.DoesNotContain(KillZone.DamageSource, world.analytics.Texts("player_died", "cause_of_death"));
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void ASceneWithoutACharacter_GetsNoBot()
    {
        // Clears the engine first, so that no character or bot from an earlier test can be found
        // in the new scene.
        EngineLoop.Reset();
        SceneManager.LoadScene("Empty", _ => new GameObject("Nothing"));

        // Checks the returned value and the scene both, so a bot created but not returned would
        // fail too.
        Assert.Null(AutoplayHook.AddBot());
        Assert.Null(EngineObject.FindObjectOfType<AutoplayBot>());
    }
}
