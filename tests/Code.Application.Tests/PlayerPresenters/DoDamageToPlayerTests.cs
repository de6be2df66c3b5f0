/*
 * Checks how a hit or a kill zone passes through health, display, respawn and reporting.
 * PlayerDamageRig supplies the player, the room context and the recording fakes; its player starts
 * with 50 health. Execute applies a normal hit, which beast form ignores, while ExecuteKill kills
 * in either form. A death moves the player to the earlier point, gives a new health system and
 * sends one event, whose content AssertPlayerDied checks.
 */
using Code.Domain;
using Code.Domain.FlexEvents;

namespace Code.Application.Tests.PlayerPresenters;

public class DoDamageToPlayerTests
{
    [Fact]
    public void Execute_AHitThePlayerSurvives_ShowsItPlaysItAndCountsIt()
    {
        var rig = new PlayerDamageRig();

        rig.Action.Execute(10, "mob_Skeleton_1");

        // Health is shown in percent: 50 - 10 = 40 of 50 gives 80.
        Assert.Equal(
            new[] { "DisplayHealth(80)", "DisplayDamageEffect(80)", "StopHealingEffects", "PlayDamageSFX" },
            rig.Log.Calls);
        Assert.Equal(40, rig.Player.HealthSystem.CurrentHealth);
        Assert.Equal(10, rig.Context.RoomContext.DamageTaken);
        Assert.Equal(0, rig.Deaths);
        Assert.Empty(rig.Analytics.Events);
    }

    /// <summary>
    /// 50 is exactly the remaining health and 60 goes past it; both must display 0 and lead to a
    /// single death.
    /// </summary>
    [Theory]
    [InlineData(50)]
    [InlineData(60)]
    public void Execute_AHitOfTheRemainingHealthOrMore_RespawnsRevivesAndReportsTheDeath(int damage)
    {
        var rig = new PlayerDamageRig();
        // Kept because a revival replaces the health system: the old one stays dead, and the new
        // one starts at 50.
        var oldHealth = rig.Player.HealthSystem;

        rig.Action.Execute(damage, "mob_Zombie_4");

        // The lethal hit is displayed in full before the respawn begins, so health shows 0 and
        // then 100.
        Assert.Equal(
            new[]
            {
                "DisplayHealth(0)", "DisplayDamageEffect(0)", "StopHealingEffects", "PlayDamageSFX",
                "ChangePlayerPosition(0, 0, 6)", "StopDamageEffects", "DisplayHealth(100)", "LogEvent(player_died)",
            },
            rig.Log.Calls);
        Assert.True(oldHealth.IsDead);
        Assert.NotSame(oldHealth, rig.Player.HealthSystem);
        Assert.Equal(50, rig.Player.HealthSystem.CurrentHealth);
        Assert.Same(rig.EarlierPoint, rig.Player.Position);
        Assert.Same(rig.EarlierPoint, rig.Changer.LastPosition);
        // The room counts the full hit, so 60 is recorded even though just 50 health was left.
        Assert.Equal(damage, rig.Context.RoomContext.DamageTaken);
        Assert.Equal(1, rig.Deaths);
        AssertPlayerDied(rig, "mob_Zombie_4");
    }

    [Fact]
    public void Execute_InBeastForm_ChangesNothingAndPlaysNothing()
    {
        var rig = new PlayerDamageRig();
        rig.TurnIntoBeast();

        rig.Action.Execute(60, "mob_Zombie_4");

        Assert.Empty(rig.Log.Calls);
        Assert.Equal(50, rig.Player.HealthSystem.CurrentHealth);
        Assert.Equal(0, rig.Context.RoomContext.DamageTaken);
        Assert.Equal(0, rig.Deaths);
        // The time alive keeps its value because an ignored hit is no death.
        Assert.Equal(12.9f, rig.Context.timeAlive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ExecuteKill_TheKillZone_CountsTheHealthLeftAndReportsTheDeathAlsoInBeastForm(bool beast)
    {
        var rig = new PlayerDamageRig();
        // Applied straight to the health system, so these 20 points produce no log entry and are
        // not part of the room's count.
        rig.Player.HealthSystem.TakeDamage(20);
        if (beast)
        {
            rig.TurnIntoBeast();
        }

        rig.Action.ExecuteKill("bug_fall_from_environment");

        // Unlike with a lethal hit, no damage display comes first, and the damage sound follows
        // the respawn.
        Assert.Equal(
            new[]
            {
                "ChangePlayerPosition(0, 0, 6)", "StopDamageEffects", "DisplayHealth(100)", "PlayDamageSFX",
                "LogEvent(player_died)",
            },
            rig.Log.Calls);
        // 50 - 20 = 30: the kill zone counts the health that was left, not the maximum.
        Assert.Equal(30, rig.Context.RoomContext.DamageTaken);
        Assert.Equal(1, rig.Deaths);
        Assert.Equal(50, rig.Player.HealthSystem.CurrentHealth);
        Assert.False(rig.Player.HealthSystem.IsImmortal);
        // Dying in beast form does not return the player to human form, yet the new health system
        // is not immortal.
        Assert.Equal(beast, rig.Player.CurrentState is Beast);
        AssertPlayerDied(rig, "bug_fall_from_environment");
    }

    /// <summary>
    /// Call it after a single death: Assert.Single fails on no event or on several. The keys are
    /// compared in order, so reordering the event's parameters breaks it too.
    /// </summary>
    private static void AssertPlayerDied(PlayerDamageRig rig, string source)
    {
        var died = Assert.IsType<PlayerDiedEvent>(Assert.Single(rig.Analytics.Events));
        Assert.Equal("player_died", died.EventName);
        var parameters = died.GetParameters();
        Assert.Equal(
            new[] { "cause_of_death", "room_id", "stage_id", "equipped_weapon_id", "time_alive" },
            parameters.Keys);
        Assert.Equal(ParameterValue.FromText(source), parameters["cause_of_death"]);
        Assert.Equal(ParameterValue.FromText("Room_2"), parameters["room_id"]);
        Assert.Equal(ParameterValue.FromText("Stage01"), parameters["stage_id"]);
        Assert.Equal(ParameterValue.FromText("WeaponId_3"), parameters["equipped_weapon_id"]);

        // 12.9 seconds alive are reported as 12, and the clock starts again.
        Assert.Equal(ParameterValue.FromInt(12), parameters["time_alive"]);
        Assert.Equal(0f, rig.Context.timeAlive);
    }
}
