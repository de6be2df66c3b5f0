/*
 * Checks how a door's deposit counters read and when a door is shown at all. Each test builds a
 * door inside the load callback of ZoneStage, so deposits and counters are attached before the
 * stage wakes, then steps the engine and reads the result. AddDeposit and Fill take the same kind
 * strings, one wiring a deposit to its counter and the other stocking the player's bag.
 */
using System.Numerics;
using Code.Domain;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.Tests.ZoneSpawn;

public sealed class ResourcesDepositTests : ZoneTest
{
    private static readonly Vector3 InDoor = new(0f, 0f, 9f);

    /// <summary>
    /// The rows pin the number format per kind: 500 of 2000 reads 0.5K/2K for rocks but stays
    /// 500/2000 for dark orbs, while runes stay plain at 40/999 and shorten at 1K/3K.
    /// </summary>
    [Theory]
    [InlineData("rocks", 2000, 500, "0.5K/2K")]
    [InlineData("dark_orbs", 2000, 500, "500/2000")]
    [InlineData("wood", 2500, 1250, "1.25K/2.5K")]
    [InlineData("metal", 1000, 1000, "1K/1K")]
    [InlineData("runes", 999, 40, "40/999")]
    [InlineData("runes", 3000, 1000, "1K/3K")]
    public void TheCounter_AfterTheBagRanDry_ShowsTheDepositedAmountAgainstTheRequirement(
        string kind, int needed, int inBag, string shown)
    {
        ZoneDoorRig door = null!;
        Text counter = null!;
        var stage = ZoneStage.Load(s => door = ZoneDoorRig.Create("door_1", d => counter = AddDeposit(d, kind, needed)));
        Fill(stage.Bag, kind, inBag);

        // The bag is filled first because this move already steps one frame inside the trigger,
        // which spans z 8 to 10. The 2.5 seconds after it outlast the default deposit time of 2.
        stage.MovePlayer(InDoor);
        ZoneStage.Seconds(2.5f);

        Assert.Equal(shown, counter.text);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void ADepositThatAsksForNothing_HidesItsWholeDoor_WhichIsStillWired()
    {
        ZoneDoorRig door = null!;
        ZoneStage.Load(s => door = ZoneDoorRig.Create("door_1", d =>
        {
            d.Add<WoodDeposit>(10);
            // One zero requirement is enough to hide the door, even though the wood deposit beside
            // it still asks for 10.
            d.Add<RocksDeposit>(0);
        }));

        ZoneStage.Frames(2);

        Assert.False(door.Object.activeSelf);
        Assert.False(door.Door.IsOpen);
        Assert.NotNull(door.Door.spawnRoomPresenter);
        Assert.NotNull(door.Deposit<WoodDeposit>().presenter);
        Assert.Empty(analytics.Events);
    }

    [Fact]
    public void ADoorShownLater_ShowsWhatItsSilosHold()
    {
        ZoneDoorRig door = null!;
        Text orbs = null!;
        Text rocks = null!;
        ZoneStage.Load(s =>
        {
            door = ZoneDoorRig.Create("door_1", d =>
            {
                orbs = d.Counter("Orbs");
                d.Add<DarkOrbDeposit>(250).resourcesCounter = orbs;
                rocks = d.Counter("Rocks");
                d.Add<RocksDeposit>(2000).rottenMeatCounter = rocks;
            });
            // Deactivating here, before the stage wakes, means the silos must be built for an
            // inactive door, since their models are used below before it is shown.
            door.Object.SetActive(false);
        });

        // As the game loader puts saved amounts back into freshly built silos.
        door.Deposit<DarkOrbDeposit>().Model!.UpdateDepositedAmount(40);
        door.Deposit<RocksDeposit>().Model!.UpdateDepositedAmount(1250);
        door.Object.SetActive(true);
        ZoneStage.Frames(1);

        Assert.Equal("40/250", orbs.text);
        Assert.Equal("1.25K/2K", rocks.text);
    }

    /// <summary>
    /// Unknown kinds throw, so a mistyped row fails loudly. A new kind needs a case here and in
    /// Fill.
    /// </summary>
    private static Text AddDeposit(ZoneDoorRig door, string kind, int needed)
    {
        var counter = door.Counter(kind);
        switch (kind)
        {
            case "rocks": door.Add<RocksDeposit>(needed).rottenMeatCounter = counter; break;
            case "wood": door.Add<WoodDeposit>(needed).bonesCounter = counter; break;
            case "dark_orbs": door.Add<DarkOrbDeposit>(needed).resourcesCounter = counter; break;
            case "runes": door.Add<SoulsDeposit>(needed).soulsCounter = counter; break;
            case "metal": door.Add<MetalDeposit>(needed).metalCounter = counter; break;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such deposit.");
        }

        return counter;
    }

    private static void Fill(PlayerBag bag, string kind, int amount)
    {
        switch (kind)
        {
            case "rocks": bag.AddRocks(amount); break;
            case "wood": bag.AddWood(amount); break;
            case "dark_orbs": bag.AddDarkOrbs(amount); break;
            case "runes": bag.AddRunes(amount); break;
            case "metal": bag.AddMetal(amount); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such resource.");
        }
    }
}
