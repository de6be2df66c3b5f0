/*
 * Covers the switch between Human and Beast form and the state tied to it: energy, beast time,
 * immortality, auto rotation and speed. Energy rises to its maximum, ChangeToBeastMode spends a
 * full gauge, and UpdateBeastTime counts the form down until the player is human again. A change
 * to beast form is refused below a full gauge, so tests that need a beast fill the energy first.
 */
namespace Code.Domain.Tests;

public class PlayerFormTests
{
    [Fact]
    public void IncreaseEnergy_StopsAtTheMaximumAndNeverRisesInBeastForm()
    {
        var player = new Player(3, 5.5f, 4f, 7.5f);
        for (var i = 0; i < 5; i++)
        {
            player.IncreaseEnergy();
        }

        Assert.Equal(3, player.CurrentEnergy);

        player.ChangeToBeastMode();
        // The change has just emptied the gauge, so a gain accepted in beast form would show as 1.
        player.IncreaseEnergy();

        Assert.Equal(0, player.CurrentEnergy);
    }

    /// <summary>
    /// The result runs from 0 to 1, and 5 of 10 must give 0.5 where integer division would give 0.
    /// A zero maximum gives 0 instead of NaN or infinity.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 0f)]
    [InlineData(5, 10, 0.5f)]
    [InlineData(25, 25, 1f)]
    [InlineData(0, 0, 0f)]
    [InlineData(3, 0, 0f)]
    public void GetEnergyPercentage_IsAFractionAndZeroForAZeroMaximum(int energy, int maximum, float expected)
    {
        var player = new Player { MaximumEnergy = maximum, CurrentEnergy = energy };

        Assert.Equal(expected, player.GetEnergyPercentage());
    }

    [Fact]
    public void ChangeToBeastMode_WithAFullGauge_StartsTheBeast()
    {
        // The leftover beast time of 1 must be replaced by the full 7.5, not added to it.
        var player = new Player(25, 5.5f, 4f, 7.5f) { CurrentEnergy = 25, CurrentBeastTime = 1f };

        player.ChangeToBeastMode();

        Assert.IsType<Beast>(player.CurrentState);
        Assert.False(player.CanAutoRotate);
        Assert.Equal(7.5f, player.CurrentBeastTime);
        Assert.True(player.HealthSystem.IsImmortal);
        Assert.Equal(0, player.CurrentEnergy);
        Assert.Equal(5.5f, player.CurrentSpeed);
    }

    [Theory]
    [InlineData(24, false)]
    [InlineData(25, true)]
    public void ChangeToBeastMode_IsRefusedBelowAFullGaugeOrWhenDead(int energy, bool dead)
    {
        // Each row breaks one condition only: 24 of 25 while alive, or a full gauge while dead. A
        // refused change costs no energy.
        var player = new Player(25, 5.5f, 4f, 7.5f) { CurrentEnergy = energy };
        if (dead)
        {
            player.HealthSystem.Kill();
        }

        player.ChangeToBeastMode();

        Assert.IsType<Human>(player.CurrentState);
        Assert.Equal(energy, player.CurrentEnergy);
        Assert.Equal(4f, player.CurrentSpeed);
    }

    /// <summary>
    /// The remaining time is not clamped, so 7.5 - 10 leaves -2.5. NaN is not above zero either, so
    /// it ends the form instead of leaving the player a beast for good.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 5f, false)]
    [InlineData(7.5f, 0f, true)]
    [InlineData(10f, -2.5f, true)]
    [InlineData(float.NaN, float.NaN, true)]
    public void UpdateBeastTime_TurnsHumanWhenTheTimeIsNoLongerAboveZero(float elapsed, float left, bool human)
    {
        var player = Beast();

        player.UpdateBeastTime(elapsed);

        Assert.Equal(left, player.CurrentBeastTime);
        Assert.Equal(human, player.CurrentState is Human);
        Assert.Equal(!human, player.HealthSystem.IsImmortal);
        Assert.Equal(human, player.CanAutoRotate);
        Assert.Equal(human ? 4f : 5.5f, player.CurrentSpeed);
    }

    [Fact]
    public void UpdateBeastTime_WhileStoppedOrHuman_ChangesNothing()
    {
        var beast = Beast();
        beast.IsStopped = true;
        var human = new Player(25, 5.5f, 4f, 7.5f) { CurrentBeastTime = 3f };

        // Ten seconds would outlast the 7.5 of beast time, so only the stop keeps the form.
        beast.UpdateBeastTime(10f);
        human.UpdateBeastTime(1f);

        Assert.Equal(7.5f, beast.CurrentBeastTime);
        Assert.IsType<Beast>(beast.CurrentState);
        Assert.Equal(3f, human.CurrentBeastTime);
    }

    [Fact]
    public void ChangeToHumanMode_EachTimeStoresANewHumanAndLeavesEnergyAlone()
    {
        // The speed of 9 matches neither form, which shows that the change sets the human speed
        // again even for a player who is already human.
        var player = new Player(25, 5.5f, 4f, 7.5f) { CurrentEnergy = 7, CurrentSpeed = 9f };
        var before = player.CurrentState;

        player.ChangeToHumanMode();

        Assert.IsType<Human>(player.CurrentState);
        Assert.NotSame(before, player.CurrentState);
        Assert.Equal(7, player.CurrentEnergy);
        Assert.Equal(4f, player.CurrentSpeed);
    }

    [Fact]
    public void ModifySpeed_MovesAllThreeSpeedsAlike()
    {
        var player = new Player(25, 5.5f, 4f, 7.5f);

        // Both stored form speeds move along with the current one, so the change outlasts a later
        // switch of form.
        player.ModifySpeed(-1f);

        Assert.Equal(3f, player.CurrentSpeed);
        Assert.Equal(4.5f, player.BeastSpeed);
        Assert.Equal(3f, player.HumanSpeed);
    }

    [Fact]
    public void CanMove_IsFalseWhenDeadOrStopped()
    {
        var dead = new Player();
        dead.HealthSystem.Kill();

        Assert.True(new Player().CanMove());
        Assert.False(dead.CanMove());
        Assert.False(new Player { IsStopped = true }.CanMove());
    }

    private static Player Beast()
    {
        // The gauge must be full before the call, or the player would stay human.
        var player = new Player(25, 5.5f, 4f, 7.5f) { CurrentEnergy = 25 };
        player.ChangeToBeastMode();
        return player;
    }
}
