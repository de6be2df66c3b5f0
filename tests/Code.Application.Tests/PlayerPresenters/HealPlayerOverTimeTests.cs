/*
 * Tests how HealPlayerOverTime, called here once per elapsed second, brings a hurt player back to
 * full health. The action works on a real Player, while the health bar and the effects are fakes
 * writing into one CallLog, so both the calls and their order can be checked. xUnit builds a new
 * instance for each test case, so health, log and quiet time start fresh.
 */
using Code.Application.PlayerPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain;

namespace Code.Application.Tests.PlayerPresenters;

public class HealPlayerOverTimeTests
{
    private readonly CallLog log = new();
    private readonly Player player = new();
    /// <summary>
    /// Kept as a field because the threshold test sets LowHealthThreshold on it after the action
    /// has been built.
    /// </summary>
    private readonly FakeHealthDisplayerEffects effects;
    private readonly HealPlayerOverTime action;

    public HealPlayerOverTimeTests()
    {
        effects = new FakeHealthDisplayerEffects(log);
        action = new HealPlayerOverTime(player, new FakeHealthDisplayer(log), effects);
    }

    [Fact]
    public void Execute_AtFullHealth_HidesTheBarWithoutCountingQuietTime()
    {
        for (var second = 0; second < 6; second++)
        {
            action.Execute(1);
        }

        var everyStep = Enumerable.Range(0, 6).SelectMany(_ => new[] { "StopHealingEffects", "Disable" });
        Assert.Equal(everyStep, log.Calls);

        // Health lowered without a hit keeps the quiet time: had the six full-health steps counted it,
        // the next step would heal.
        player.HealthSystem.CurrentHealth = 40;
        log.Clear();
        action.Execute(1);
        Assert.Empty(log.Calls);
    }

    [Fact]
    public void Execute_HealsFromTheFifthQuietSecondAndStopsAtTheMaximum()
    {
        // The hit leaves 35 of 50. Four quiet seconds change nothing, the fifth adds 10, the sixth
        // adds only the 5 still missing, and the seventh finds full health and hides the bar.
        player.HealthSystem.TakeDamage(15);
        var healthAfterEachStep = new List<int>();

        for (var second = 0; second < 7; second++)
        {
            action.Execute(1);
            healthAfterEachStep.Add(player.HealthSystem.CurrentHealth);
        }

        Assert.Equal(new[] { 35, 35, 35, 35, 45, 50, 50 }, healthAfterEachStep);
        Assert.Equal(
            new[]
            {
                "DisplayHealingEffects", "DisplayHealth(90)", "StopDamageEffects",
                "DisplayHealingEffects", "DisplayHealth(100)", "StopDamageEffects",
                "StopHealingEffects", "Disable",
            },
            log.Calls);
    }

    /// <summary>
    /// The fifth second adds 10, and the result must be strictly above the threshold: 50 - 40 + 10
    /// = 20 is 40%, which passes 25% but not 40%, while 50 - 48 + 10 = 12 is 24%, just short of
    /// 25%.
    /// </summary>
    [Theory]
    [InlineData(40, 0.25f, 40f, true)]
    [InlineData(48, 0.25f, 24f, false)]
    [InlineData(40, 0.4f, 40f, false)]
    public void Execute_StopsTheDamageEffectsOnlyOnceHealedPastTheThreshold(
        int damage, float threshold, float percentAfter, bool stops)
    {
        effects.LowHealthThreshold = threshold;
        player.HealthSystem.TakeDamage(damage);
        for (var second = 0; second < 4; second++)
        {
            action.Execute(1);
        }

        action.Execute(1);

        var expected = new List<string> { "DisplayHealingEffects", $"DisplayHealth({CallLog.Of(percentAfter)})" };
        if (stops)
        {
            expected.Add("StopDamageEffects");
        }

        Assert.Equal(expected, log.Calls);
    }

    [Fact]
    public void Execute_WhenDead_NeitherHealsNorShowsAnything()
    {
        player.HealthSystem.Kill();

        // Six steps outlast the five-second wait, so the silence comes from being dead and not
        // from waiting.
        for (var second = 0; second < 6; second++)
        {
            action.Execute(1);
        }

        Assert.Empty(log.Calls);
    }
}
