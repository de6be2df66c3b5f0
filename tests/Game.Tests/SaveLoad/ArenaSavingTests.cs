/*
 * Plays the arena for counted frames or seconds and reads back what its saver stored. Saves come
 * from the interval timer, from a direct SaveGame call or from the quit signal, and all three
 * write the same stored game. Tests shorten saveInterval to keep runs brief, and change the bag
 * between saves to tell which one wrote the data. Failed writes and unknown weapons are followed
 * through the world's list of problems.
 */
using System.Numerics;
using Code.Domain.SaveLoad;
using Code.Infrastructure.SaveLoad;
using Engine.Core;
using Engine.Platform;
using Game.Tests.Arena;
using Weapon = Code.Domain.Weapon;

namespace Game.Tests.SaveLoad;

/// <summary>The arena's saver writing the stored game on its interval and at quit.</summary>
public class ArenaSavingTests
{
    [Fact]
    public void TheSaver_StoresTheStage_InTheFrameItsIntervalIsReached_AndStartsCountingAgain()
    {
        var world = ArenaWorld.Load();
        var saver = SavedArena.Saver;
        Assert.Equal(30f, saver.saveInterval);
        saver.saveInterval = 0.5f;
        // The number of frames after which the timer reaches half a second; one frame fewer must
        // leave nothing stored.
        var due = SavedArena.FramesToReach(0.5f);
        world.Teleport(new Vector3(-2.7f, 0f, -5.5f));
        world.parts.bag.AddGold(7);
        world.parts.bag.AddRocks(3);
        world.parts.bag.AddDarkOrbs(9);

        world.Step(due - 1);
        Assert.Null(SavedArena.Stored());
        world.Step(1);

        var saved = SavedArena.Stored()!;
        // The timer goes back to zero and does not carry over the part of a frame beyond the
        // interval.
        Assert.Equal(0f, saver.currentTime);
        // Positions are stored as whole numbers cut towards zero: -2.7 becomes -2 and -5.5 becomes
        // -5, where rounding down would give -3 and -6.
        Assert.Equal((-2, 0, -5), (saved.PlayerPositionX, saved.PlayerPositionY, saved.PlayerPositionZ));
        // The stored names differ from the bag's: gold is CoinsAmount and rocks are MeatAmount.
        // The nine dark orbs appear in none of these five amounts.
        Assert.Equal((7, 3, 0, 0, 0), (saved.CoinsAmount, saved.MeatAmount, saved.BonesAmount, saved.SoulsAmount, saved.MetalAmount));
        Assert.Equal([("WeaponId_1", 1)], saved.WeaponsData.ConvertAll(w => (w.Id, w.Level)));
        Assert.Equal(("WeaponId_1", "Arena"), (saved.EquippedWeaponId, saved.CurrentWorldId));
        var arena = Assert.Single(saved.WorldsProgress);
        Assert.Equal("Arena", arena.Id);
        Assert.Equal(["Door_Hall", "Door_Ledge", "Door_Crypt"], arena.Doors.ConvertAll(d => d.Id));
        Assert.All(arena.Doors, d => Assert.False(d.IsOpen));
        // A silo's id is its door's id plus the resource, so a door that takes two resources has
        // two entries.
        Assert.Equal(["Door_Hall_rocks", "Door_Ledge_rocks", "Door_Ledge_wood", "Door_Crypt_runes"], arena.Silos.ConvertAll(s => s.Id));
        Assert.Empty(world.problems);
    }

    [Fact]
    public void ASave_KeepsTheOtherStagesOfTheStoredGame_AndPutsThisStageLastWithItsNewState()
    {
        var stored = SavedArena.Sample();
        var other = new WorldData { Id = "Stage02", Doors = [new DoorData("Door_Nave", true)], Silos = [new SiloData("Door_Nave_wood", 5)] };
        // Added behind the arena, so the order checked below shows that saving takes the arena's
        // old entry out and appends the new one.
        stored.WorldsProgress.Add(other);
        var world = ArenaWorld.Load(savedGame: SavedArena.Text(stored));
        world.Step(1);
        world.parts.world.doors[1].deposits[0].Model!.UpdateDepositedAmount(3);

        SavedArena.Saver.SaveGame();

        var worlds = SavedArena.Stored()!.WorldsProgress;
        Assert.Equal(["Stage02", "Arena"], worlds.ConvertAll(w => w.Id));
        Assert.Equal([("Door_Nave", true)], worlds[0].Doors.ConvertAll(d => (d.Id, d.IsOpen)));
        Assert.Equal([("Door_Nave_wood", 5)], worlds[0].Silos.ConvertAll(s => (s.Id, s.ResourcesDeposited)));
        Assert.Equal([true, false, false], worlds[1].Doors.ConvertAll(d => d.IsOpen));
        // The amount given is added to what the silo held: 17 restored plus 3 is 20. The 24 of the
        // open door's silo is kept as it was stored.
        Assert.Equal([24, 20, 0, 0], worlds[1].Silos.ConvertAll(s => s.ResourcesDeposited));
    }

    [Fact]
    public void AnOwnedWeaponTheCatalogueDoesNotKnow_IsLeftOutWithOneWarning_AndEverySaveStillHappens()
    {
        var world = ArenaWorld.Load();
        var saver = SavedArena.Saver;
        saver.saveInterval = 0.25f;
        // Given after the first frame, once the weapons menu has listed what the player owns.
        world.Step(1);
        world.player.UnlockedWeapons.UnlockWeapon(new Weapon("WeaponId_Lost", 1, 1f));

        // The first stretch passes one save at 0.25 s and the second another. The gold is given
        // between them, so finding 11 proves the later save ran, and a single warning proves it
        // did not repeat the first one's.
        world.StepSeconds(0.3f);
        world.parts.bag.AddGold(11);
        world.StepSeconds(0.3f);

        var saved = SavedArena.Stored()!;
        Assert.Equal(11, saved.CoinsAmount);
        Assert.Equal(["WeaponId_1"], saved.WeaponsData.ConvertAll(w => w.Id));
        var warning = Assert.Single(world.problems);
        Assert.Contains("WeaponId_Lost", warning);
    }

    [Fact]
    public void ASaveThatCannotBeWritten_IsLoggedAndCounted_AndTriedAgainOnlyAnIntervalLater()
    {
        var world = ArenaWorld.Load();
        var saver = SavedArena.Saver;
        saver.saveInterval = 0.5f;
        // A folder where the save's temporary file must go makes every write fail.
        Directory.CreateDirectory(SavedArena.GameDataPath + ".tmp");
        // The count is kept in static state, so only its growth during this test is compared.
        var failuresBefore = WriteFailures.Count(GameSaver.FailureKind);
        try
        {
            world.Step(SavedArena.FramesToReach(0.5f));
            // The timer restarts even though the write failed; the 0.4 s that follow stay below
            // the interval, so no second attempt is due.
            Assert.Equal(0f, saver.currentTime);
            world.StepSeconds(0.4f);

            Assert.Equal(1, WriteFailures.Count(GameSaver.FailureKind) - failuresBefore);
            Assert.Contains("could not be written", Assert.Single(world.problems));
            // The saver deals with the failure itself, so no exception gets as far as the engine
            // loop.
            Assert.Equal(0, EngineLoop.ErrorsCaught);
        }
        finally
        {
            // Removed even if a check fails, as any later save to the same path would be blocked
            // by it.
            Directory.Delete(SavedArena.GameDataPath + ".tmp");
        }
    }

    [Fact]
    public void QuittingTheGame_StoresTheStage_UnlessItNeverStartedOrItsSavingWasStopped()
    {
        // No step is taken, so the saver has not started and quitting must write nothing.
        ArenaWorld.Load();
        EngineLoop.SendApplicationQuit();
        Assert.Null(SavedArena.Stored());

        var world = ArenaWorld.Load();
        world.Step(1);
        world.parts.bag.AddGold(5);
        EngineLoop.SendApplicationQuit();
        Assert.Equal(5, SavedArena.Stored()!.CoinsAmount);

        // The bag now holds 10. Several intervals and a quit pass after saving is stopped, and the
        // stored 5 shows that none of them wrote.
        world.parts.bag.AddGold(5);
        SavedArena.Saver.StopSaving();
        SavedArena.Saver.saveInterval = 0.1f;
        world.StepSeconds(0.5f);
        EngineLoop.SendApplicationQuit();
        Assert.Equal(5, SavedArena.Stored()!.CoinsAmount);
    }
}
