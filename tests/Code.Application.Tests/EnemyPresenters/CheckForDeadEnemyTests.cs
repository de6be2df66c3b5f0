/*
 * Checks that CheckForDeadEnemy runs the death sequence once, when health has reached zero, and
 * ignores a living enemy or a body already handled. The tests drive it through EnemyRig, whose Hit
 * and Kill run the damage action and then the death check, writing to one log.
 */
namespace Code.Application.Tests.EnemyPresenters;

public class CheckForDeadEnemyTests
{
    /// <summary>
    /// The loot figures are the ones EnemyRig puts into its loot bag.
    /// </summary>
    private static readonly string[] DeathSequence =
    {
        "Disable", "PlayDeathAnimation", "PlayDeathEffect", "PlayDeathSFX",
        "DropGold(3, 5)", "DropLoot(4, 5)", "DropEnergy",
    };

    [Fact]
    public void Execute_OnALivingEnemy_DoesNothing()
    {
        var rig = new EnemyRig();
        // Leaves 1 of 100 health, the closest case to death that must still count as alive.
        rig.Damage.Execute(99);
        rig.Log.Clear();

        rig.DeathCheck.Execute();

        Assert.Empty(rig.Log.Calls);
        Assert.Equal(0, rig.Context.RoomContext.DefeatedEnemies);
    }

    [Fact]
    public void AKillingHit_RunsTheDeathSequenceInOrderAndCountsTheKill()
    {
        var rig = new EnemyRig();

        rig.Hit(150);

        // The first four calls come from the damage action, the rest from the death check.
        // Overkill of 150 on 100 health shows 0, not a negative number.
        Assert.Equal(
            new[] { "DisplayHealth(0)", "PlayTakeDamageEffect", "StopAttackAnimation", "PlayTakeDamageAnimation" },
            rig.Log.Calls.GetRange(0, 4));
        Assert.Equal(DeathSequence, rig.Log.Calls.GetRange(4, rig.Log.Calls.Count - 4));
        Assert.Equal(1, rig.Context.RoomContext.DefeatedEnemies);
        Assert.True(rig.Enemy.IsDeathHandled);
    }

    [Fact]
    public void ASecondReportOnTheDeadBody_DropsNoMoreLootAndCountsNoSecondKill()
    {
        var rig = new EnemyRig();
        rig.Hit(100);
        rig.Log.Clear();

        // A second shot in the same physics step, then the kill zone: neither dies a second time.
        rig.Hit(25);
        rig.Kill();
        rig.DeathCheck.Execute();

        Assert.DoesNotContain("DropGold(3, 5)", rig.Log.Calls);
        Assert.DoesNotContain("DropEnergy", rig.Log.Calls);
        Assert.DoesNotContain("Disable", rig.Log.Calls);
        Assert.Equal(1, rig.Context.RoomContext.DefeatedEnemies);
    }

    [Fact]
    public void KillOfABoss_RunsTheDeathSequenceOnce()
    {
        var rig = new EnemyRig(isBoss: true, health: 40);

        rig.Kill();
        rig.Kill();

        Assert.Equal(1, rig.Context.RoomContext.DefeatedEnemies);
        // A kill counts the health that was left, so the first adds 40 and the second adds 0.
        Assert.Equal(40, rig.Context.RoomContext.DamageDone);
        Assert.Single(rig.Log.Calls, "DropEnergy");
    }
}
