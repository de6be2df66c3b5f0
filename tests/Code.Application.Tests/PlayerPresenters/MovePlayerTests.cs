/*
 * Checks that MovePlayer animates the step between the old and the new position, then passes on
 * the current speed, and stores the given position and facing on the player. The animator and
 * navigator are fakes writing into one CallLog, so an Execute that moves the player leaves two
 * entries: the animation first and the speed right after it. The tests that index the log depend
 * on that pairing.
 */
using Code.Application.PlayerPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain;
using Code.Domain.LicheUpgrades;
using WorldPositionDomain;

namespace Code.Application.Tests.PlayerPresenters;

public class MovePlayerTests
{
    private readonly CallLog log = new();
    private readonly Player player = new(25, 5.5f, 4f, 7.5f);
    private readonly MovePlayer action;

    public MovePlayerTests()
    {
        action = new MovePlayer(player, new FakePlayerAnimator(log), new FakePlayerNavigator(log));
    }

    [Fact]
    public void Execute_AnimatesTheDisplacementSetsTheSpeedAndKeepsTheGivenInstances()
    {
        player.Position = new WorldPosition(1f, 0f, 2f);
        var newPosition = new WorldPosition(1.5f, 0f, 4f);
        var forward = new WorldPosition(0f, 0f, 1f);

        // The step is new minus old, (1.5 - 1, 0, 4 - 2) = (0.5, 0, 2), so it has to be worked out
        // before the player's position is replaced.
        action.Execute(newPosition, forward);

        Assert.Equal(new[] { "AnimateMovement(0.5, 0, 2)", "NavigateWithSpeed(4)" }, log.Calls);
        Assert.Same(newPosition, player.Position);
        Assert.Same(forward, player.ForwardPosition);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Execute_WhenPausedOrDead_RecordsNothing(bool stopped, bool dead)
    {
        // Kept by reference, so that even a replacement with equal coordinates would be noticed.
        var before = player.Position;
        player.IsStopped = stopped;
        if (dead)
        {
            player.HealthSystem.Kill();
        }

        action.Execute(new WorldPosition(3f, 0f, 3f), new WorldPosition(1f, 0f, 0f));

        Assert.Empty(log.Calls);
        Assert.Same(before, player.Position);
    }

    [Fact]
    public void Execute_AfterTheSpeedChanged_HandsTheNewSpeedOnTheNextCall()
    {
        action.Execute(new WorldPosition(0f, 0f, 1f), new WorldPosition(0f, 0f, 1f));
        // The first call ran at the human speed of 4. As a beast the player moves at 5.5, and the
        // upgrade adds 1.5, which gives the 7 expected from the second call.
        player.CurrentEnergy = 25;
        player.ChangeToBeastMode();
        new LicheMovementUpgrade(player, 10f, 1.5f).ApplyUpgrade();

        action.Execute(new WorldPosition(0f, 0f, 2f), new WorldPosition(0f, 0f, 1f));

        Assert.Equal("NavigateWithSpeed(4)", log.Calls[1]);
        Assert.Equal("NavigateWithSpeed(7)", log.Calls[3]);
    }

    [Fact]
    public void Execute_TwiceInARow_AnimatesEachStepsOwnDisplacement_AndHoldsOnlyTheLatestPair()
    {
        player.Position = new WorldPosition(0f, 0f, 0f);
        var first = new WorldPosition(1f, 0f, 0f);
        var firstFacing = new WorldPosition(1f, 0f, 0f);
        var second = new WorldPosition(1f, 0f, 3f);
        var secondFacing = new WorldPosition(0f, 0f, 1f);

        action.Execute(first, firstFacing);
        // Measured from the position the previous call stored: (1 - 1, 0, 3 - 0) = (0, 0, 3).
        // Measured from the origin it would read (1, 0, 3).
        action.Execute(second, secondFacing);

        Assert.Equal("AnimateMovement(1, 0, 0)", log.Calls[0]);
        Assert.Equal("AnimateMovement(0, 0, 3)", log.Calls[2]);
        Assert.True(action.Holds(second));
        Assert.True(action.Holds(secondFacing));
        Assert.False(action.Holds(first));
        Assert.False(action.Holds(firstFacing));
    }
}
