/*
 * Loads the arena with a stored game, steps it and compares the bag, weapons, doors and silos with
 * what was stored. Loading only makes the stored data ready; the restore itself happens in the
 * first step, so a test can still alter that data or the room's state in between. The later tests
 * spoil one entry or break one restore step and check that the rest still arrives, and the last
 * starts with nothing stored.
 */
using System.Numerics;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.WeaponsStore;
using Game.Tests.Arena;

namespace Game.Tests.SaveLoad;

/// <summary>The arena's loader restoring a stored game when the stage starts.</summary>
public class ArenaLoadingTests
{
    [Fact]
    public void AStoredGame_IsRestored_Bag_WeaponsAtTheirLevels_TheWeaponInHand_Silos_AndOpenDoors()
    {
        var world = ArenaWorld.Load(savedGame: SavedArena.Text(SavedArena.Sample()));
        // The first frame does the restoring; before it the bag and doors do not yet hold the
        // stored values.
        world.Step(1);

        var bag = world.parts.bag.Model;
        Assert.Equal((90, 12, 5, 2, 4, 0), (bag.gold.Amount, bag.rocks.Amount, bag.Wood.Amount, bag.Runes.Amount, bag.metal.Amount, bag.darkOrbs.Amount));
        Assert.Equal(["WeaponId_1", "WeaponId_3"], world.player.UnlockedWeapons.Weapons.Keys);
        var catalogue = ServiceLocator.Instance.GetService<WeaponItemRepository>();
        Assert.Equal((true, 3), (catalogue.GetWeaponItemById("WeaponId_1").IsUnlocked, catalogue.GetWeaponItemById("WeaponId_1").WeaponLevel));
        Assert.Equal((true, 2), (catalogue.GetWeaponItemById("WeaponId_3").IsUnlocked, catalogue.GetWeaponItemById("WeaponId_3").WeaponLevel));
        // In hand with the figures of its stored level.
        Assert.Equal(("WeaponId_3", 8, 2), (world.player.Weapon.Id, world.player.Weapon.Damage, world.player.Weapon.Level));
        // The weapon that is not in hand must have the damage of its stored level 3 as well, ready
        // for when it is drawn.
        Assert.Equal(5, world.player.UnlockedWeapons.Weapons["WeaponId_1"].Damage);
        var doors = world.parts.world.doors;
        Assert.Equal([true, false, false], doors.ConvertAll(d => d.isOpen));
        Assert.Equal(17, doors[1].deposits[0].Model!.DepositedResources);
        Assert.Equal(0, doors[1].deposits[1].Model!.DepositedResources);
        // Each counter shows the amount paid in over the price, so the 17 stored for the first
        // silo reads "17/40".
        Assert.Equal(["17/40", "0/30"], doors[1].glow.counters.Select(t => t.text));
        // The character begins at the stage's first respawn point, not where it was stored.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -4f), world.feet) < 0.2f, $"at {world.feet}");
        Assert.Empty(world.problems);
        // A door that was stored open is put back without being reported as newly unlocked.
        Assert.DoesNotContain(world.analytics.events, e => e.EventName == "door_unlocked");
    }

    [Fact]
    public void TheRestoredBag_IsInTheBalance_ButNotEarnedInTheRoom()
    {
        var world = ArenaWorld.Load(savedGame: SavedArena.Text(SavedArena.Sample()));
        // The room's time has to be set before the step, since the bag is filled during it.
        var context = ServiceLocator.Instance.GetService<GameContext>();
        // As after a stage change: the room under way has been played in, so what it earns counts.
        context.RoomContext.totalTimeSpent = 40f;
        world.Step(1);

        // Ninety gold enters the bag in this step, yet none of it may count as income of the room.
        Assert.Equal(0, context.RoomContext.goldEarned);
        Assert.Equal((0, 0, 0, 0), (context.RoomContext.stone, context.RoomContext.wood, context.RoomContext.runes, context.RoomContext.metal));
        Assert.Equal("90", context.CommonContextData.currencyBalance);
        Assert.Contains("stone:12", context.CommonContextData.resourcesBalance);
        // Metal goes by the name "iron_bar" in the balance text, which is built from the restored
        // amounts.
        Assert.Contains("iron_bar:4", context.CommonContextData.resourcesBalance);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the change that spoils the sample, and a
    /// text the warning must contain. The unknown weapon, door and silo go in at index 0, ahead of
    /// the good entries, so a restore that gave up at the bad one would lose those behind it.
    /// </summary>
    public static TheoryData<string, Action<GameData>, string> BadEntries => new()
    {
        { "an unknown weapon", d => d.WeaponsData.Insert(0, new UnlockedWeaponData("WeaponId_99", 2)), "WeaponId_99" },
        { "a level past the last", d => d.WeaponsData[1] = new UnlockedWeaponData("WeaponId_3", 99), "level 99" },
        { "a level below the first", d => d.WeaponsData[1] = new UnlockedWeaponData("WeaponId_3", 0), "level 0" },
        { "a weapon in hand not owned", d => d.EquippedWeaponId = "WeaponId_4", "WeaponId_4" },
        { "an unknown door", d => d.WorldsProgress[0].Doors.Insert(0, new DoorData("Door_Gone", true)), "Door_Gone" },
        { "an unknown silo", d => d.WorldsProgress[0].Silos.Insert(0, new SiloData("Door_Gone_rocks", 3)), "Door_Gone_rocks" },
        { "a negative amount", d => d.CoinsAmount = -40, "CoinsAmount" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void ABadStoredEntry_IsSkippedOrHeldInBoundsWithAWarning_AndTheRestIsRestored(string entry, Action<GameData> spoil, string named)
    {
        var stored = SavedArena.Sample();
        spoil(stored);
        var world = ArenaWorld.Load(savedGame: SavedArena.Text(stored));
        world.Step(1);

        // Exactly one warning is allowed, so the spoilt entry must neither pass in silence nor set
        // off further complaints.
        Assert.True(world.problems.Count == 1 && world.problems[0].Contains(named, StringComparison.Ordinal), $"{entry}: {string.Join(" | ", world.problems)}");
        Assert.Equal([true, false, false], world.parts.world.doors.ConvertAll(d => d.isOpen));
        Assert.Equal(17, world.parts.world.doors[1].deposits[0].Model!.DepositedResources);
        Assert.Equal(12, world.parts.bag.Model.rocks.Amount);
        // Also covers the row whose stored weapon in hand is not owned: the player must end up
        // holding one that is.
        Assert.True(world.player.UnlockedWeapons.HasWeapon(world.player.Weapon.Id));
        var level = ServiceLocator.Instance.GetService<WeaponItemRepository>().GetWeaponItemById("WeaponId_3").WeaponLevel;
        // The rows with levels 99 and 0 must end inside the range; in the others the stored level
        // is 2.
        Assert.InRange(level, 1, 4);
    }

    [Fact]
    public void ARestoreStepThatFails_IsLogged_AndTheStepsAfterItStillRun()
    {
        var world = ArenaWorld.Load(savedGame: SavedArena.Text(SavedArena.Sample()));
        // Changed after loading and before the first step, so the data has been read well but the
        // weapons step meets a null list.
        SavedArena.Loader.data!.WeaponsData = null!;
        world.Step(1);

        Assert.Contains(world.problems, p => p.Contains("Restoring the weapons failed", StringComparison.Ordinal));
        // The bag, doors and silos are checked because each has to be restored whatever happens to
        // the weapons.
        Assert.Equal(90, world.parts.bag.Model.gold.Amount);
        Assert.Equal([true, false, false], world.parts.world.doors.ConvertAll(d => d.isOpen));
        Assert.Equal(17, world.parts.world.doors[1].deposits[0].Model!.DepositedResources);
    }

    [Fact]
    public void WithoutAStoredGame_OnlyTheCharacterIsPlaced_AndTheFirstSaveHoldsTheFreshStage()
    {
        var world = ArenaWorld.Load();
        world.Step(1);

        Assert.Null(SavedArena.Loader.data);
        // The same starting point as with a stored game, so the placing does not depend on there
        // being one.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -4f), world.feet) < 0.2f, $"at {world.feet}");
        Assert.Equal(0, world.parts.bag.Model.gold.Amount);
        // Called directly, without waiting for the interval; the stage just started is then the
        // only world stored.
        SavedArena.Saver.SaveGame();
        Assert.Equal(["Arena"], SavedArena.Stored()!.WorldsProgress.ConvertAll(w => w.Id));
        Assert.Empty(world.problems);
    }
}
