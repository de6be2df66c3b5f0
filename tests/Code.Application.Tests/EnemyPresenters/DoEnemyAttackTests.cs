/*
 * Checks when DoEnemyAttack lets an enemy strike. An attack needs the player in range, no running
 * cooldown, no attack in progress, no stop and, unless it is a boss, no stun. Tests start from
 * InRange, where these conditions hold, and then change what they examine.
 */
using WorldPositionDomain;

namespace Code.Application.Tests.EnemyPresenters;

public class DoEnemyAttackTests
{
    [Fact]
    public void Execute_InRange_StartsTheCooldownArmsTheDamageAndPlaysTheAttack()
    {
        var rig = InRange(new EnemyRig());

        rig.Attack.Execute();

        Assert.Equal(new[] { "AttackPlayer(15)", "PlayAttackAnimation" }, rig.Log.Calls);
        Assert.True(rig.Enemy.IsAttacking);
        Assert.Equal(2f, rig.Enemy.CurrentAttackCooldown);
    }

    [Theory]
    [InlineData("cooldown")]
    [InlineData("attacking")]
    [InlineData("stopped")]
    [InlineData("stunned")]
    [InlineData("out of range")]
    public void Execute_WhenHeldBack_DoesNothing(string blocker)
    {
        var rig = InRange(new EnemyRig());
        switch (blocker)
        {
            case "cooldown":
                // A real attack starts the cooldown; clearing IsAttacking afterwards leaves the
                // cooldown as the sole blocker.
                rig.Attack.Execute();
                rig.Enemy.IsAttacking = false;
                break;
            case "attacking": rig.Enemy.IsAttacking = true; break;
            case "stopped": rig.Enemy.IsStopped = true; break;
            // One point of damage is enough to stun and leaves the enemy alive.
            case "stunned": rig.Damage.Execute(1); break;
            // 5 units away, beyond the rig's attack range of 2.
            default: rig.Detect.Execute(new WorldPosition(0f, 0f, 5f)); break;
        }

        rig.Log.Clear();

        rig.Attack.Execute();

        Assert.Empty(rig.Log.Calls);
    }

    [Fact]
    public void Execute_ByAStunnedBoss_StillAttacks()
    {
        var rig = InRange(new EnemyRig(isBoss: true));
        rig.Damage.Execute(1);
        rig.Log.Clear();

        rig.Attack.Execute();

        Assert.Equal(new[] { "AttackPlayer(15)", "PlayAttackAnimation" }, rig.Log.Calls);
    }

    [Fact]
    public void Execute_AfterTheCooldownRanOut_AttacksAgain()
    {
        var rig = InRange(new EnemyRig());
        rig.Attack.Execute();
        rig.Enemy.IsAttacking = false;
        // Four steps of 0.5 use up the cooldown of 2 exactly.
        for (var frame = 0; frame < 4; frame++) rig.Enemy.UpdateAttackCooldown(0.5f);
        rig.Log.Clear();

        rig.Attack.Execute();

        Assert.Equal(new[] { "AttackPlayer(15)", "PlayAttackAnimation" }, rig.Log.Calls);
    }

    private static EnemyRig InRange(EnemyRig rig)
    {
        // Range is judged from the stored detection result, so Detect must run before Attack; 1
        // unit is inside the range of 2.
        rig.Detect.Execute(new WorldPosition(0f, 0f, 1f));
        return rig;
    }
}
