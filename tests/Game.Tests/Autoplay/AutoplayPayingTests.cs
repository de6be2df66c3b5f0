/*
 * Steps the arena in this process with a bot in it and checks how the bot spends what the bag
 * holds. The helpers set the scene: HoldSpawners stops new resources, Fill puts in a known bag,
 * Door and SilosOn read a door's state, and IndexOf turns the recorded analytics into an order of
 * events. Each test loads a fresh world first, since the spawners and doors are looked up among
 * the loaded objects, and adds the bot last, with the bag already filled. AutoplayShoppingTests
 * and AutoplayShrineTests borrow HoldSpawners too.
 */
using System.Numerics;
using Code.Domain.Resources;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.ResourcesTraders;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using Game.Autoplay;
using Game.Tests.Arena;

namespace Game.Tests.Autoplay;

/// <summary>The bot and the arena's doors and trader: what it pays, where it stands, and in which order.</summary>
public class AutoplayPayingTests
{
    private const string HallDoor = "Door_Hall";
    private const string LedgeDoor = "Door_Ledge";
    private const string CryptDoor = "Door_Crypt";

    // With the spawners held, the bag holds only what the test put in: the door's silos are switched on exactly
    // while the character stands in its area, so "ever on" says whether the bot stood there.
    [Theory]
    [InlineData("r24", true)]
    [InlineData("r30 w5", true)]
    [InlineData("r23", false)]
    [InlineData("r23 w100 m50 d20", false)]
    [InlineData("w100", false)]
    [InlineData("", false)]
    public void WithTheSpawnersHeld_TheBotStandsInTheFirstDoorOnlyWhenTheBagPaysIt_AndThenItOpens(string bag, bool pays)
    {
        var world = ArenaWorld.Load();
        HoldSpawners();
        Fill(world, bag);
        var bot = AutoplayHook.AddBot()!;
        var door = Door(HallDoor);
        var stood = false;

        for (var frame = 0; frame < 15 * 60 && !door.IsOpen; frame++)
        {
            world.Step(1);
            // Sampled after every single step, because the silos go off again once the bot leaves
            // the area and a check at the end alone would miss a short visit.
            stood |= SilosOn(door);
            // The door costs 24 rocks, so r23 is one short, and no amount of wood, metal or dark
            // orbs makes up for it: the errand must not even be chosen for one frame.
            if (!pays) Assert.NotEqual(BotErrand.PayDoor, bot.errands.errand);
        }

        Assert.Equal(pays, stood);
        Assert.Equal(pays, door.IsOpen);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void WithAFilledBag_TheBotWalksIntoTheFirstDoorsArea_TheDoorOpens_AndTheBotGoesOnIntoTheHall()
    {
        var world = ArenaWorld.Load();
        Fill(world, "r30");
        var bot = AutoplayHook.AddBot()!;
        var door = Door(HallDoor);

        var opened = world.StepUntil(() => door.IsOpen, 20 * 60);

        Assert.True(opened > 0, $"the door did not open; the bot was {bot.intent} at {world.feet}");
        // 30 rocks less the 24 the door takes.
        Assert.Equal(6, world.parts.bag.Model.rocks.Amount);
        Assert.Equal(new[] { HallDoor }, world.analytics.Texts("door_interaction", "door_id"));
        Assert.Equal(new[] { HallDoor }, world.analytics.Texts("door_unlocked", "door_id"));
        // IndexOf gives -1 for an event that is missing, which would pass this comparison; the two
        // asserts above rule that out by proving both events were recorded.
        Assert.True(IndexOf(world, "door_interaction") < IndexOf(world, "door_unlocked"));
        var intoHall = world.StepUntil(() => world.feet.Z > 2f, 30 * 60);
        Assert.True(intoHall > 0, $"the bot stayed out of the hall at {world.feet}");
    }

    [Fact]
    public void WithRocksForEveryDoor_TheBotPaysTheFirstTwo_ThenBuysTheRunesAtTheTrader_BeforeItPaysTheThird()
    {
        var world = ArenaWorld.Load();
        HoldSpawners();
        Fill(world, "r110 w30");
        AutoplayHook.AddBot();
        var crypt = Door(CryptDoor);

        var opened = world.StepUntil(() => crypt.IsOpen, 120 * 60);

        Assert.True(opened > 0, $"the crypt did not open; the bot is at {world.feet}, bag runes {world.parts.bag.Model.Runes.Amount}");
        Assert.Equal(new[] { HallDoor, LedgeDoor, CryptDoor }, world.analytics.Texts("door_unlocked", "door_id"));
        var trade = IndexOf(world, "trader_post_interaction");
        // A missing trade gives -1 and fails the first half, as the assert above has shown that
        // the ledge door's event exists.
        Assert.True(trade > IndexOf(world, "door_unlocked", LedgeDoor) && trade < IndexOf(world, "door_unlocked", CryptDoor), "the trader was not visited between the second and the third door");
        // 110 rocks = 24 + 40 for the first two doors, 5 for each rune bought, and what is left.
        var bag = world.parts.bag.Model;
        // After the first two doors 110 - 64 = 46 rocks remain. Buying a rune moves 5 rocks into 1
        // rune and leaves this sum as it was, so the 40 that are gone went into the crypt door,
        // however many runes were bought.
        Assert.Equal(6, bag.rocks.Amount + 5 * bag.Runes.Amount);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    // Without its action a spawner's area releases nothing, whoever stands in it.
    internal static void HoldSpawners()
    {
        // Reaches only the spawners that exist now, so it has to run after ArenaWorld.Load.
        foreach (var spawner in EngineObject.FindObjectsOfType<Spawner>(true)) spawner.presenter = null;
    }

    internal static void Fill(ArenaWorld world, string bag)
    {
        // Takes the short form of BotLedgerTests, such as "r110 w30"; an empty text adds nothing.
        // The form has no letter for gold, which a test must add to the bag itself.
        var amounts = BotLedgerTests.Amounts(bag);
        var component = world.parts.bag;
        component.AddRocks(amounts.rocks);
        component.AddWood(amounts.wood);
        component.AddDarkOrbs(amounts.darkOrbs);
        component.AddRunes(amounts.runes);
        component.AddMetal(amounts.metal);
    }

    internal static DoorToRoom Door(string id)
    {
        foreach (var door in EngineObject.FindObjectsOfType<DoorToRoom>(true))
        {
            if (door.Id == id) return door;
        }
        // Throws on an unknown id, so a renamed door fails here by name and not later as a null.
        throw new InvalidOperationException($"The arena has no door {id}.");
    }

    internal static bool SilosOn(DoorToRoom door)
    {
        foreach (var deposit in door.gameObject.GetComponents<ResourcesDeposit>())
        {
            // One deposit that can take resources is enough, and a deposit whose Model is still
            // null counts as off.
            if (deposit.Model is { CanDeposit: true }) return true;
        }
        return false;
    }

    /// <summary>
    /// Finds the first matching event, or -1. With a doorId only events carrying that door_id
    /// match; without one the name alone decides.
    /// </summary>
    private static int IndexOf(ArenaWorld world, string eventName, string? doorId = null) =>
        world.analytics.events.FindIndex(e => e.EventName == eventName && (doorId is null || e.GetParameterValue("door_id")?.Text == doorId));
}
