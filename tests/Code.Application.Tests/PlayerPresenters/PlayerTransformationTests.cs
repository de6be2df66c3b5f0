/*
 * Covers three actions around the beast form: IncreasePlayerEnergy fills the gauge with each kill
 * and starts the form, UpdateTransformationTime ends it when its time is up, and AttackAsBeast
 * kills on touch while it lasts. They work on one Player, whose current state decides whether they
 * act, and they share the same fakes and one CallLog. The expected sequences are compared whole,
 * so a changed order fails just as a missing call does.
 */
using Code.Application.PlayerPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain;

namespace Code.Application.Tests.PlayerPresenters;

public class PlayerTransformationTests
{
    /// <summary>
    /// The gauge is shown full (25 / 25 = 1) before the form changes, although the energy itself is
    /// back at 0 when Execute returns.
    /// </summary>
    private static readonly string[] TurnIntoBeast =
        { "UpdateEnergyVfx(1)", "TransformIntoBeast", "PlayTransformationVfx", "PlayBeastSfx", "ChangeToBeastAnimator" };

    private static readonly string[] TurnIntoHuman =
        { "TransformIntoHuman", "StopTransformationVfx", "ChangeToHumanAnimator" };

    private readonly CallLog log = new();
    /// <summary>
    /// The assertions below rest on these numbers: 25 is the energy for a transformation, 5.5 the
    /// beast speed, 4 the human speed and 7.5 the seconds the form lasts.
    /// </summary>
    private readonly Player player = new(25, 5.5f, 4f, 7.5f);
    private readonly IncreasePlayerEnergy increaseEnergy;
    private readonly UpdateTransformationTime updateTime;
    private readonly AttackAsBeast attack;

    public PlayerTransformationTests()
    {
        var transformer = new FakePlayerTransformer(log);
        var effects = new FakePlayerTransformationEffects(log);
        var animator = new FakePlayerAnimator(log);
        increaseEnergy = new IncreasePlayerEnergy(player, transformer, effects, animator);
        updateTime = new UpdateTransformationTime(player, transformer, effects, animator);
        attack = new AttackAsBeast(player, animator, effects);
    }

    [Fact]
    public void IncreaseEnergy_TheTwentyFifthKillTurnsThePlayerIntoABeastAtOnce()
    {
        for (var kill = 1; kill < 25; kill++)
        {
            increaseEnergy.Execute();
        }

        // One kill short, the gauge stands at 24 / 25 = 0.96 and the player is still human.
        Assert.Equal("UpdateEnergyVfx(0.96)", log.Calls[^1]);
        Assert.IsType<Human>(player.CurrentState);
        log.Clear();

        increaseEnergy.Execute();

        Assert.Equal(TurnIntoBeast, log.Calls);
        Assert.IsType<Beast>(player.CurrentState);
        Assert.Equal(0, player.CurrentEnergy);
        Assert.Equal(5.5f, player.CurrentSpeed);
        Assert.True(player.HealthSystem.IsImmortal);
    }

    [Fact]
    public void IncreaseEnergy_KillsInBeastForm_AddNoEnergyAndLeaveTheGaugeAlone()
    {
        BecomeBeast();

        increaseEnergy.Execute();
        increaseEnergy.Execute();

        Assert.Empty(log.Calls);
        Assert.Equal(0, player.CurrentEnergy);
    }

    [Fact]
    public void UpdateTime_TurnsTheBeastHumanAfterSevenAndAHalfSecondsOfUnpausedTime()
    {
        BecomeBeast();

        // Frames of a quarter second: 30 make 7.5 seconds, and the 10 paused ones in between do not count.
        var humanOnFrame = -1;
        // The loop ends at the first human frame, so 40 is exact: frames 1 to 10 give 2.5 seconds,
        // 11 to 20 are paused, and 21 to 40 give 5 more. Quarters add up in a float without
        // rounding, so the form ends on reaching 7.5 and not a frame later.
        for (var frame = 1; frame <= 40 && humanOnFrame < 0; frame++)
        {
            player.IsStopped = frame is > 10 and <= 20;
            updateTime.Execute(0.25f);
            if (player.CurrentState is Human)
            {
                humanOnFrame = frame;
            }
        }

        Assert.Equal(40, humanOnFrame);
        Assert.Equal(TurnIntoHuman, log.Calls);
        Assert.Equal(4f, player.CurrentSpeed);
        Assert.False(player.HealthSystem.IsImmortal);
        Assert.True(player.CanAutoRotate);
    }

    [Fact]
    public void UpdateTime_InHumanForm_DoesNothing()
    {
        // A value other than zero shows up both a time that advances and one that is reset.
        player.CurrentBeastTime = 2f;

        updateTime.Execute(1f);

        Assert.Empty(log.Calls);
        Assert.Equal(2f, player.CurrentBeastTime);
    }

    [Fact]
    public void Attack_InHumanForm_LeavesTheEnemyUnharmed()
    {
        attack.Execute(new FakeDamageable(log));

        Assert.Empty(log.Calls);
    }

    [Fact]
    public void Attack_InBeastForm_KillsWithTheBeastSourceAndPlaysOncePerTouch()
    {
        BecomeBeast();
        var enemy = new FakeDamageable(log);

        // Touching the same enemy twice must give the three calls twice in full, as no wait
        // applies between touches.
        attack.Execute(enemy);
        attack.Execute(enemy);

        var oneTouch = new[] { "Kill(Beast)", "PlayBeastSfx", "AnimateBeastAttack" };
        Assert.Equal(oneTouch.Concat(oneTouch), log.Calls);
    }

    /// <summary>
    /// Puts the player into beast form without going through the presenters, then clears the log,
    /// so a test sees only the calls it causes itself.
    /// </summary>
    private void BecomeBeast()
    {
        player.CurrentEnergy = 25;
        player.ChangeToBeastMode();
        log.Clear();
    }
}
