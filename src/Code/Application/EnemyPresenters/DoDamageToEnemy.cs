using Code.Domain.Enemies;
using Code.Domain.SaveLoad;

namespace Code.Application.EnemyPresenters;

/// <summary>A hit on an enemy, or an instant kill: health, health bar, hit effects, the room's damage done.</summary>
public class DoDamageToEnemy
{
    private readonly Enemy enemy;
    private readonly HealthDisplayer displayer;
    private readonly EnemyAnimator animator;
    private readonly EnemyEffects effects;
    private readonly GameContext context;

    public DoDamageToEnemy(
        Enemy enemy,
        HealthDisplayer displayer,
        EnemyAnimator animator,
        EnemyEffects effects,
        GameContext context)
    {
        this.enemy = enemy;
        this.displayer = displayer;
        this.animator = animator;
        this.effects = effects;
        this.context = context;
    }

    /// <summary>A hit of <paramref name="damage"/> points. A boss is never thrown out of its attack by a hit.</summary>
    public void Execute(int damage)
    {
        enemy.TakeDamage(damage);
        displayer.DisplayHealth(enemy.HealthSystem.GetCurrentHealthPercent());
        effects.PlayTakeDamageEffect();
        context.AddDamageDoneData(damage);
        if (enemy is BossEnemy) return;
        animator.StopAttackAnimation();
        animator.PlayTakeDamageAnimation();
    }

    /// <summary>Kills outright, bosses included; only the health that was left counts as damage done.</summary>
    public void ExecuteKill()
    {
        var healthLeft = enemy.HealthSystem.CurrentHealth;
        context.AddDamageDoneData(healthLeft);
        enemy.TakeDamage(healthLeft);
        displayer.DisplayHealth(enemy.HealthSystem.GetCurrentHealthPercent());
        effects.PlayTakeDamageEffect();
        animator.StopAttackAnimation();
        animator.PlayTakeDamageAnimation();
    }
}
