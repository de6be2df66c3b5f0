/*
 * Checks the two steps that steer an enemy: DetectPlayer stores the player's position and sets the
 * detection flags, then MoveEnemy reads them to choose between chasing and standing. The navigator
 * fake supplies the body's position and records the destination, and the shared log shows the
 * order of calls.
 */
using WorldPositionDomain;

namespace Code.Application.Tests.EnemyPresenters;

public class EnemyMovementTests
{
    [Fact]
    public void DetectPlayer_KeepsTheGivenPositionAndRefreshesTheFlags()
    {
        var rig = new EnemyRig();
        var player = new WorldPosition(0f, 0f, 2f);

        rig.Detect.Execute(player);

        Assert.Same(player, rig.Enemy.PlayerPosition);
        Assert.True(rig.Enemy.IsPlayerDetected);
        Assert.True(rig.Enemy.IsPlayerInAttackRange);
    }

    [Fact]
    public void MoveEnemy_WithThePlayerDetected_ChasesItWithTheUnnormalisedDirection()
    {
        var rig = new EnemyRig();
        var body = new WorldPosition(1f, 0f, 1f);
        rig.Navigator.ViewPosition = body;
        rig.Detect.Execute(new WorldPosition(4f, 0f, 5f));

        rig.Move.Execute();

        Assert.Same(body, rig.Enemy.Position);
        Assert.Same(rig.Enemy.PlayerPosition, rig.Navigator.LastDestination);
        // The direction is target minus body, (4, 0, 5) - (1, 0, 1) = (3, 0, 4). Its length of 5
        // shows that it is not scaled to 1.
        Assert.Equal(
            new[] { "GetViewPosition", "SetDestination((4, 0, 5), (1, 0, 1))", "PlayMoveAnimation(3, 0, 4)" },
            rig.Log.Calls);
    }

    [Fact]
    public void MoveEnemy_WithThePlayerOutOfSight_StandsWhereTheBodyIsEveryFrame()
    {
        var rig = new EnemyRig();
        rig.Navigator.ViewPosition = new WorldPosition(2f, 0f, 0f);
        rig.Detect.Execute(new WorldPosition(30f, 0f, 0f));

        rig.Move.Execute();
        rig.Move.Execute();

        // Standing still means sending the body its own position as destination. This is repeated
        // per frame, so an earlier chase target cannot linger.
        Assert.Same(rig.Navigator.ViewPosition, rig.Navigator.LastDestination);
        Assert.Same(rig.Navigator.ViewPosition, rig.Navigator.LastCurrentPosition);
        Assert.Equal(
            new[]
            {
                "GetViewPosition", "SetDestination((2, 0, 0), (2, 0, 0))", "PlayIdleAnimation",
                "GetViewPosition", "SetDestination((2, 0, 0), (2, 0, 0))", "PlayIdleAnimation",
            },
            rig.Log.Calls);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void MoveEnemy_WhenHitAndStunned_OnlyTheBossKeepsChasing(bool isBoss, bool chases)
    {
        var rig = new EnemyRig(isBoss);
        rig.Detect.Execute(new WorldPosition(0f, 0f, 5f));
        // The hit is there for its stun; the log is then cleared of its feedback calls.
        rig.Damage.Execute(1);
        rig.Log.Clear();

        rig.Move.Execute();

        // MoveEnemy picks its animation last, so the final log entry tells chasing from idling.
        Assert.Equal(chases ? "PlayMoveAnimation(0, 0, 5)" : "PlayIdleAnimation", rig.Log.Calls[^1]);
    }
}
