/*
 * Checks the per-room statistics that RoomContext keeps: resource tallies, average damage per
 * second, weapon ranking and hit counting. Each test builds its own room and calls it directly.
 * The helpers at the end give a room that already has time on it, which resource updates need
 * before they count, and a weapon with a chosen use time.
 */
using Code.Domain.SaveLoad;

namespace Code.Domain.Tests.SaveLoad;

public class RoomContextTests
{
    /// <summary>
    /// The text has five slots in the order wood, stone, metal, runes, dark orbs, so "STONE" with 2
    /// gives "0_2_0_0_0".
    /// </summary>
    [Theory]
    [InlineData("Wood", 3, "3_0_0_0_0")]
    [InlineData("STONE", 2, "0_2_0_0_0")]
    [InlineData("metal", 4, "0_0_4_0_0")]
    [InlineData("runes", 1, "0_0_0_1_0")]
    [InlineData("Dark_Orbs", 6, "0_0_0_0_6")]
    public void UpdateResourcesEarned_MatchesTheLowerCasedTypeAndRebuildsTheText(string type, int amount, string text)
    {
        var room = RoomWithTime();

        room.UpdateResourcesEarned(type, amount);

        Assert.Equal(text, room.ResourcesEarned);
    }

    [Fact]
    public void UpdateResourcesEarned_BeforeAnyTimeInTheRoom_IsIgnored()
    {
        // UpdateSecondsSpent is left out on purpose: with no time in the room, both the slot
        // resources and gold are dropped.
        var room = new RoomContext();

        room.UpdateResourcesEarned("Wood", 3);
        room.UpdateResourcesEarned("gold", 10);

        Assert.Equal(0, room.wood);
        Assert.Equal(0, room.goldEarned);
        Assert.Equal("0_0_0_0_0", room.ResourcesEarned);
    }

    [Fact]
    public void UpdateResourcesEarned_GoldCountsWithoutTouchingTheText()
    {
        var room = RoomWithTime();
        // A marker that a rebuild would overwrite, so it shows that neither gold nor "gems", which
        // has no slot, rebuilds the text.
        room.ResourcesEarned = "kept";

        room.UpdateResourcesEarned("Gold", 10);
        room.UpdateResourcesEarned("gems", 5);

        Assert.Equal(10, room.goldEarned);
        Assert.Equal("kept", room.ResourcesEarned);
    }

    /// <summary>
    /// Zero seconds gives 0 instead of a division by zero. The last case is a midpoint: 1 / 8 =
    /// 0.125 becomes 0.12, not 0.13.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0d)]
    [InlineData(250, 0f, 0d)]
    [InlineData(250, 20f, 12.5d)]
    [InlineData(100, 3f, 33.33d)]
    [InlineData(200, 3f, 66.67d)]
    [InlineData(1, 8f, 0.12d)]
    public void GetAverageDps_RoundsToTwoDecimals(int damage, float seconds, double expected)
    {
        var room = new RoomContext { DamageDone = damage };
        room.UpdateSecondsSpent(seconds);

        Assert.Equal(expected, room.GetAverageDps());
    }

    [Fact]
    public void GetMostUsedWeaponId_OnAnEmptyList_IsEmptyText()
    {
        Assert.Equal("", new RoomContext().GetMostUsedWeaponId());
    }

    [Fact]
    public void GetMostUsedWeaponId_TieGoesToTheFirstAndTheListStaysSorted()
    {
        // B and D tie at 9.25 seconds and B was added first, so it wins. Asking for the id also
        // leaves the list itself sorted, longest use first with ties in their old order.
        var room = new RoomContext();
        room.WeaponContext.Add(Weapon("A", 5));
        room.WeaponContext.Add(Weapon("B", 9));
        room.WeaponContext.Add(Weapon("C", 2));
        room.WeaponContext.Add(Weapon("D", 9));

        Assert.Equal("B", room.GetMostUsedWeaponId());
        Assert.Equal(new[] { "B", "D", "A", "C" }, room.WeaponContext.Select(w => w.weaponId));
    }

    [Fact]
    public void AddDamageDoneData_CountsDamageAndHits()
    {
        var room = new RoomContext();

        room.AddDamageDoneData(7);
        room.AddDamageDoneData(3);

        Assert.Equal(10, room.DamageDone);
        Assert.Equal(2, room.timesDamageDone);
    }

    [Fact]
    public void HasWeapon_ComparesIdsExactly()
    {
        var room = new RoomContext();
        room.WeaponContext.Add(Weapon("WeaponId1", 0));

        Assert.True(room.HasWeapon("WeaponId1"));
        Assert.False(room.HasWeapon("weaponid1"));
    }

    private static RoomContext RoomWithTime()
    {
        var room = new RoomContext();
        room.UpdateSecondsSpent(0.5f);
        return room;
    }

    private static WeaponContext Weapon(string id, int seconds)
    {
        var weapon = new WeaponContext { weaponId = id };
        // The same quarter second is added to each weapon, so the ranking follows the whole
        // seconds passed in.
        weapon.UpdateUsedTime(seconds + 0.25f);
        return weapon;
    }
}
