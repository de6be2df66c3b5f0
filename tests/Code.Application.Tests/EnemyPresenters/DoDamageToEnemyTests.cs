/*
 * Checks the two entry points of DoDamageToEnemy: Execute takes a given amount, ExecuteKill takes
 * whatever health is left. Both show the new health, play feedback through the rig's ports and add
 * the damage to the room's totals.
 */
namespace Code.Application.Tests.EnemyPresenters;

public class DoDamageToEnemyTests
{
    [Fact]
    public void Execute_OnAnOrdinaryEnemy_ShowsHealthPlaysTheHitAndCountsTheDamage()
    {
        var rig = new EnemyRig();

        rig.Damage.Execute(30);

        Assert.Equal(
            new[] { "DisplayHealth(70)", "PlayTakeDamageEffect", "StopAttackAnimation", "PlayTakeDamageAnimation" },
            rig.Log.Calls);
        Assert.Equal(30, rig.Context.RoomContext.DamageDone);
        Assert.Equal(1, rig.Context.RoomContext.timesDamageDone);
        Assert.True(rig.Enemy.HealthSystem.IsStunned);
    }

    [Fact]
    public void Execute_OnABoss_NeverThrowsItOutOfItsAttack()
    {
        var rig = new EnemyRig(isBoss: true);
        // Set so the test can show that a hit clears the flag on a boss too, although the stop and
        // hit animations are skipped.
        rig.Enemy.IsAttacking = true;

        rig.Damage.Execute(30);

        Assert.Equal(new[] { "DisplayHealth(70)", "PlayTakeDamageEffect" }, rig.Log.Calls);
        Assert.Equal(30, rig.Context.RoomContext.DamageDone);
        Assert.False(rig.Enemy.IsAttacking);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ExecuteKill_CountsOnlyTheHealthLeftAndPlaysTheHitForBothKinds(bool isBoss)
    {
        var rig = new EnemyRig(isBoss);
        rig.Damage.Execute(60);
        rig.Log.Clear();

        rig.Damage.ExecuteKill();

        // Unlike Execute, a kill plays the full reaction on a boss as well.
        Assert.Equal(
            new[] { "DisplayHealth(0)", "PlayTakeDamageEffect", "StopAttackAnimation", "PlayTakeDamageAnimation" },
            rig.Log.Calls);
        // 60 from the hit plus the remaining 40, counted as two separate damage events.
        Assert.Equal(100, rig.Context.RoomContext.DamageDone);
        Assert.Equal(2, rig.Context.RoomContext.timesDamageDone);
        Assert.True(rig.Enemy.HealthSystem.IsDead);
    }
}
