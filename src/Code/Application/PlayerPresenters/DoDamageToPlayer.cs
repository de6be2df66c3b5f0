using Code.Application.Analytics;
using Code.Domain;
using Code.Domain.FlexEvents;
using Code.Domain.SaveLoad;

namespace Code.Application.PlayerPresenters;

/// <summary>
/// A hit on the player, or an instant kill. Death is not an end: the player is moved to the nearest respawn
/// point at once, revived with full health, and the death is counted and reported.
/// </summary>
public class DoDamageToPlayer
{
    private const string PlayerDiedEventName = "player_died";

    private readonly Player player;
    private readonly HealthDisplayer healthDisplayer;
    private readonly IHealthDisplayerEffects effects;
    private readonly RespawnPlayer respawner;
    private readonly IPlayerSFX sfx;
    private readonly GameContext context;
    private readonly IAnalyticsProvider analytics;

    public DoDamageToPlayer(
        Player player,
        HealthDisplayer healthDisplayer,
        IHealthDisplayerEffects effects,
        RespawnPlayer respawner,
        IPlayerSFX sfx,
        GameContext context,
        IAnalyticsProvider analytics)
    {
        this.player = player;
        this.healthDisplayer = healthDisplayer;
        this.effects = effects;
        this.respawner = respawner;
        this.sfx = sfx;
        this.context = context;
        this.analytics = analytics;
    }

    /// <summary>
    /// A hit of <paramref name="damageToTake"/> points from <paramref name="source"/>; in beast form (immortal)
    /// nothing at all happens.
    /// </summary>
    public void Execute(int damageToTake, string source)
    {
        var health = player.HealthSystem;
        if (health.IsImmortal)
        {
            return;
        }

        health.TakeDamage(damageToTake);
        healthDisplayer.DisplayHealth(health.GetCurrentHealthPercent());
        effects.DisplayDamageEffect(health.GetCurrentHealthPercent());
        effects.StopHealingEffects();
        sfx.PlayDamageSFX();

        // The full hit counts as damage taken, also the part beyond the health that was left.
        context.AddDamageTakenData(damageToTake);
        if (!health.IsDead)
        {
            return;
        }

        RespawnAfterDeath();
        LogPlayerDiedEvent(source);
    }

    /// <summary>An instant kill from <paramref name="source"/>, whatever the form.</summary>
    public void ExecuteKill(string source)
    {
        // Only the health that was left counts as damage taken.
        context.AddDamageTakenData(player.HealthSystem.CurrentHealth);
        player.HealthSystem.Kill();
        RespawnAfterDeath();
        sfx.PlayDamageSFX();
        LogPlayerDiedEvent(source);
    }

    // Both ways of dying end here: at the nearest respawn point with a full bar, the death counted.
    private void RespawnAfterDeath()
    {
        respawner.Execute();
        player.Revive();
        effects.StopDamageEffects();
        healthDisplayer.DisplayHealth(player.HealthSystem.GetCurrentHealthPercent());
        context.IncreasePlayerDeaths();
    }

    private void LogPlayerDiedEvent(string causeOfDeath)
    {
        var died = new PlayerDiedEvent(PlayerDiedEventName);
        died.SetCauseOfDeath(causeOfDeath);
        died.SetRoomId(context.RoomId);
        died.SetStageId(context.StageId);
        died.SetEquippedWeaponId(context.EquippedWeaponId);

        // Whole seconds, the fraction dropped.
        died.SetPlayerTimeAlive((int)context.timeAlive);
        analytics.LogEvent(died);
        context.ResetTimeAlive();
    }
}
