/*
 * Checks how a door derives its state from the silos in its list. The door is open when all of
 * them are full, switches deposits on or off for the whole list, and describes progress as one
 * text with a kind and percentage per silo. The tests preset deposits with UpdateDepositedAmount,
 * so no bag or elapsed time is involved.
 */
using Code.Domain.Resources;
using Code.Domain.Rooms;
using Code.Domain.Tests.Resources;

namespace Code.Domain.Tests.Rooms;

public class DoorTests
{
    /// <summary>
    /// One unfilled silo keeps the door shut, whether it is the first or the last in the list. An
    /// overfilled silo (12 of 10) counts as full, as does one that requires nothing, and an empty
    /// list leaves the door open.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new int[0], true)]
    [InlineData(new[] { 40, 100 }, new[] { 40, 100 }, true)]
    [InlineData(new[] { 40, 100 }, new[] { 40, 99 }, false)]
    [InlineData(new[] { 40, 100 }, new[] { 0, 100 }, false)]
    [InlineData(new[] { 10 }, new[] { 12 }, true)]
    [InlineData(new[] { 0 }, new[] { 0 }, true)]
    public void IsOpen_OnlyWhenEverySiloIsFull(int[] required, int[] deposited, bool open)
    {
        var door = new Door();
        for (var i = 0; i < required.Length; i++)
        {
            var silo = new RocksSilo(2f, required[i]);
            silo.UpdateDepositedAmount(deposited[i]);
            door.Silos.Add(silo);
        }

        Assert.Equal(open, door.IsOpen);
    }

    [Fact]
    public void EnableAndDisableSilos_SwitchEverySilo()
    {
        var door = new Door { Id = "Door_1" };
        door.Silos.Add(new RocksSilo(2f, 10));
        door.Silos.Add(new WoodSilo(2f, 10));
        door.Silos.Add(new MetalSilo(2f, 10));

        door.EnableSilos();
        Assert.All(door.Silos, silo => Assert.True(silo.CanDeposit));

        door.DisableSilos();
        Assert.All(door.Silos, silo => Assert.False(silo.CanDeposit));
    }

    /// <summary>
    /// Entries are kind:required:deposited. The text follows list order, joins entries with a
    /// hyphen and writes "dark_orb" for the kind entered here as "dark_orbs". A silo requiring 0
    /// shows 0 percent, although it counts as full.
    /// </summary>
    [Theory]
    [InlineData("rocks:100:40,wood:50:50", "rocks_40-wood_100")]
    [InlineData("", "")]
    [InlineData(
        "rocks:10:1,wood:10:2,dark_orbs:10:3,runes:10:4,metal:10:5",
        "rocks_10-wood_20-dark_orb_30-runes_40-metal_50")]
    [InlineData("metal:10:0,dark_orbs:3:3,rocks:9:7", "metal_0-dark_orb_100-rocks_77")]
    [InlineData("runes:0:0", "runes_0")]
    public void GetCompletionPercentage_NamesEachSiloByKindInListOrder(string silos, string text)
    {
        var door = new Door();
        // Without RemoveEmptyEntries the empty string would split into one empty entry, and
        // reading parts[1] would throw.
        foreach (var entry in silos.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            var silo = SiloKinds.Of(parts[0], int.Parse(parts[1]));
            silo.UpdateDepositedAmount(int.Parse(parts[2]));
            door.Silos.Add(silo);
        }

        Assert.Equal(text, door.GetCompletionPercentage());
    }

    [Fact]
    public void NewDoor_HasNoSilosAndIsOpen()
    {
        var door = new Door();

        Assert.Empty(door.Silos);
        Assert.True(door.IsOpen);
        Assert.Equal("", door.GetCompletionPercentage());
    }
}
