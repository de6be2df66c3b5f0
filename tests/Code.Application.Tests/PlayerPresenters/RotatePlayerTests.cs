/*
 * Tests which way RotatePlayer turns the player: towards the nearest detected enemy in human form,
 * along the joystick in beast form or when no enemy is detected, and not at all when paused or
 * dead. Enemies reach the action through the player, set by DetectEnemiesForPlayer or by
 * DetectEnemies directly. One Execute overload returns the direction and the other writes it into
 * a position the caller owns; the last test holds both to the same result.
 */
using Code.Application.PlayerPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain;
using WorldPositionDomain;

namespace Code.Application.Tests.PlayerPresenters;

public class RotatePlayerTests
{
    private readonly CallLog log = new();
    private readonly Player player = new(25, 5.5f, 4f, 7.5f);
    private readonly FakePlayerDirectionInput input;
    private readonly RotatePlayer action;

    public RotatePlayerTests()
    {
        // The length is 0.5 rather than 1, and the tests expect this very instance back, so the
        // joystick direction is passed on without being normalised.
        input = new FakePlayerDirectionInput(log) { Direction = new WorldPosition(0.3f, 0f, -0.4f) };
        action = new RotatePlayer(player, input);
        player.Position = new WorldPosition(1f, 0f, 1f);
    }

    [Fact]
    public void Execute_WithAnEnemyDetected_FacesTheNearestOneUnnormalisedWithItsHeight()
    {
        // From (1, 0, 1) the enemies are 19, about 5.4 and 10 away. The second is nearest, and the
        // result is the plain difference (4 - 1, 2 - 0, 5 - 1) = (3, 2, 4).
        new DetectEnemiesForPlayer(player).Execute(
            new List<WorldPosition> { new(1f, 0f, 20f), new(4f, 2f, 5f), new(-9f, 0f, 1f) });

        var direction = action.Execute();

        Assert.Equal("(3, 2, 4)", CallLog.Of(direction));
        Assert.Empty(log.Calls);
    }

    [Fact]
    public void Execute_WithNoEnemyDetected_ReturnsTheJoystickDirectionItself()
    {
        var direction = action.Execute();

        Assert.Same(input.Direction, direction);
    }

    [Fact]
    public void Execute_InBeastForm_FollowsTheJoystickEvenWithEnemiesInView()
    {
        player.DetectEnemies(new List<WorldPosition> { new(4f, 0f, 5f) });
        player.CurrentEnergy = 25;
        player.ChangeToBeastMode();

        Assert.Same(input.Direction, action.Execute());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Execute_WhenPausedOrDead_DoesNotTurn(bool stopped, bool dead)
    {
        // An enemy is in place, so a zero direction can only come from the pause or the death.
        player.DetectEnemies(new List<WorldPosition> { new(4f, 0f, 5f) });
        player.IsStopped = stopped;
        if (dead)
        {
            player.HealthSystem.Kill();
        }

        var direction = action.Execute();

        Assert.True(direction == WorldPosition.Zero);
        Assert.Empty(log.Calls);
    }

    [Theory]
    [InlineData("enemies")]
    [InlineData("none")]
    [InlineData("beast")]
    [InlineData("stopped")]
    [InlineData("dead")]
    public void ExecuteInto_WritesTheSameTurnAsExecute_IntoTheGivenPosition(string situation)
    {
        player.DetectEnemies(situation == "none"
            ? new List<WorldPosition>()
            : new List<WorldPosition> { new(1f, 0f, 20f), new(4f, 2f, 5f) });
        if (situation == "beast")
        {
            player.CurrentEnergy = 25;
            player.ChangeToBeastMode();
        }

        player.IsStopped = situation == "stopped";
        if (situation == "dead")
        {
            player.HealthSystem.Kill();
        }

        // Starts at a value that none of the five situations gives, so a skipped write shows. When
        // stopped or dead, the action must therefore write zero and not leave the position as it
        // was.
        var into = new WorldPosition(7f, 7f, 7f);
        action.Execute(into);

        Assert.Equal(CallLog.Of(action.Execute()), CallLog.Of(into));
        Assert.NotSame(input.Direction, into);
    }
}
