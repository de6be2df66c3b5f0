/*
 * Checks what the player installer connects when a stage with doors loads: a silo and presenter
 * for each deposit component, and one effects component shared by the doors. Doors are created in
 * the load callback, so they exist before the installer does its work. Most assertions then read
 * the wired fields straight away, while the analytics test also walks the player in and out of a
 * door.
 */
using Code.Domain.Resources;
using Code.Infrastructure.Tests.Fakes;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;

namespace Code.Infrastructure.Tests.ZoneSpawn;

public sealed class ZoneDoorWiringTests : ZoneTest
{
    [Theory]
    [InlineData(null, 2f)]
    [InlineData(4f, 4f)]
    public void EachDepositComponent_GetsASiloOfItsKind_PacedByTheDepositTime(float? timePerDeposit, float paced)
    {
        ZoneDoorRig door = null!;
        ZoneStage.Load(s =>
        {
            // A null leaves the installer's own value in place, which the first row expects to be
            // 2. The override has to be set here, before the stage wakes and the silos are built.
            if (timePerDeposit is { } seconds)
            {
                s.PlayerInstaller.timePerDeposit = seconds;
            }

            door = ZoneDoorRig.Create("door_1", d =>
            {
                // The five amounts all differ, so a silo wired to the wrong component shows up as
                // a wrong requirement.
                d.Add<MetalDeposit>(5);
                d.Add<SoulsDeposit>(4);
                d.Add<DarkOrbDeposit>(3);
                d.Add<WoodDeposit>(2);
                d.Add<RocksDeposit>(7);
            });
        });

        AssertSilo<RocksSilo>(door.Deposit<RocksDeposit>(), 7, paced);
        AssertSilo<WoodSilo>(door.Deposit<WoodDeposit>(), 2, paced);
        AssertSilo<DarkOrbSilo>(door.Deposit<DarkOrbDeposit>(), 3, paced);
        AssertSilo<RunesSilo>(door.Deposit<SoulsDeposit>(), 4, paced);
        AssertSilo<MetalSilo>(door.Deposit<MetalDeposit>(), 5, paced);
        Assert.NotNull(door.Deposit<RocksDeposit>().presenter);
        Assert.NotNull(door.Deposit<WoodDeposit>().presenter);
        Assert.NotNull(door.Deposit<DarkOrbDeposit>().presenter);
        Assert.NotNull(door.Deposit<SoulsDeposit>().presenter);
        Assert.NotNull(door.Deposit<MetalDeposit>().presenter);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void ADoorWithRocksAndWood_ListsTheRocksSiloFirst_WhateverTheComponentOrder()
    {
        ZoneDoorRig door = null!;
        var stage = ZoneStage.Load(s => door = ZoneDoorRig.Create("door_1", d =>
        {
            // Wood is added before rocks so that component order contradicts the expected order,
            // in which rocks come first.
            d.Add<WoodDeposit>(10);
            d.Add<RocksDeposit>(10);
        }));
        stage.Bag.AddRocks(5);

        stage.MovePlayer(new System.Numerics.Vector3(0f, 0f, 9f));
        ZoneStage.Seconds(2f);
        // Leaving the trigger completes the visit, and the event then carries the final state: 5
        // of 10 rocks gives rocks_50, and no wood gives wood_0.
        stage.MovePlayer(ZoneStage.PlayerStart);
        ZoneStage.Frames(2);

        var visit = Assert.Single(EventsNamed("door_interaction"));
        Assert.Equal("rocks_50-wood_0", Parameter(visit, "completion_percentage").Text);
        Assert.Same(door.Deposit<RocksDeposit>().effects, door.Door.effects);
    }

    [Fact]
    public void EveryDoor_InactiveOnesToo_SharesTheOneEffectsComponent()
    {
        ZoneDoorRig first = null!;
        ZoneDoorRig second = null!;
        var stage = ZoneStage.Load(s =>
        {
            first = ZoneDoorRig.Create("door_1", d => d.Add<RocksDeposit>(10));
            second = ZoneDoorRig.Create("door_2", d => d.Add<WoodDeposit>(10));
            // The second door is inactive before the wiring runs, so a lookup that skipped
            // inactive objects would leave its fields null.
            second.Object.SetActive(false);
        });

        Assert.Same(stage.Effects, first.Door.effects);
        Assert.Same(stage.Effects, second.Door.effects);
        Assert.Same(stage.Effects, second.Deposit<WoodDeposit>().effects);
        Assert.NotNull(second.Door.toggleSilosPresenter);
    }

    [Fact]
    public void AStageWithADoorButNoDoorEffects_FailsNamingThem()
    {
        // The collector must exist before the load, because the failure is expected as a logged
        // error raised during it.
        using var errors = new LoggedErrors();
        ZoneStage.Load(s => ZoneDoorRig.Create("door_1", d => d.Add<RocksDeposit>(10)), withEffects: false);

        Assert.Contains(errors.Messages, e => e.Contains("[PlayerInstaller] The scene has no ZoneDoorEffects.", StringComparison.Ordinal));
    }

    [Fact]
    public void AStageWithoutDoors_NeedsNoDoorEffects()
    {
        ZoneStage.Load(withEffects: false);

        ZoneStage.Frames(2);

        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    /// <summary>
    /// IsType demands the exact silo class and fails on null, so it also proves the model was
    /// created. CanDeposit must be false because the player is still at the start, outside the
    /// trigger.
    /// </summary>
    private static void AssertSilo<T>(ResourcesDeposit deposit, int needed, float paced) where T : ResourcesSilo
    {
        var silo = Assert.IsType<T>(deposit.Model);
        Assert.Equal(needed, silo.InitialRequiredResources);
        Assert.Equal(paced, silo.maxDepositTime);
        Assert.False(silo.CanDeposit);
    }
}
