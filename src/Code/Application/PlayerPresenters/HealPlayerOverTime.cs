using Code.Domain;

namespace Code.Application.PlayerPresenters;

/// <summary>One healing step of the player; the game runs it once a second of play.</summary>
public class HealPlayerOverTime
{
    private readonly Player player;
    private readonly HealthDisplayer display;
    private readonly IHealthDisplayerEffects effects;

    public HealPlayerOverTime(Player player, HealthDisplayer display, IHealthDisplayerEffects effects)
    {
        this.player = player;
        this.display = display;
        this.effects = effects;
    }

    /// <summary>
    /// Counts <paramref name="timeInSeconds"/> of quiet and heals once it has lasted long enough; at full
    /// health the bar hides instead.
    /// </summary>
    public void Execute(int timeInSeconds)
    {
        var health = player.HealthSystem;
        if (health.HasMaxHealth())
        {
            effects.StopHealingEffects();
            display.Disable();
            return;
        }

        var healthBefore = health.CurrentHealth;
        if (health.HealOverTime(timeInSeconds))
        {
            effects.DisplayHealingEffects();
        }

        if (health.CurrentHealth == healthBefore)
        {
            return;
        }

        display.DisplayHealth(health.GetCurrentHealthPercent());

        // The low-health effect ends once the player has healed past its threshold.
        if (health.GetCurrentHealthPercent() / 100f > effects.LowHealthThreshold)
        {
            effects.StopDamageEffects();
        }
    }
}
