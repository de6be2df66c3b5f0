using Code.Domain.Enemies;
using Code.Domain.SaveLoad;

namespace Code.Application.EnemyPresenters;

/// <summary>
/// Runs after every damage report: the first time the enemy is found dead, it hides the bar, plays the death,
/// drops the bag's gold and resource, gives the player one energy step and counts the kill.
/// </summary>
public class CheckForDeadEnemy
{
    private readonly Enemy enemy;
    private readonly HealthDisplayer displayer;
    private readonly EnemyAnimator animator;
    private readonly EnemyLoot loot;
    private readonly EnemyEffects effects;
    private readonly IEnemySFX sfx;
    private readonly GameContext context;

    public CheckForDeadEnemy(
        Enemy enemy,
        HealthDisplayer displayer,
        EnemyAnimator animator,
        EnemyLoot loot,
        EnemyEffects effects,
        IEnemySFX sfx,
        GameContext context)
    {
        this.enemy = enemy;
        this.displayer = displayer;
        this.animator = animator;
        this.loot = loot;
        this.effects = effects;
        this.sfx = sfx;
        this.context = context;
    }

    public void Execute()
    {
        if (!enemy.HealthSystem.IsDead) return;

        // A second report can reach the body before its colliders are off (two shots in one physics step);
        // the flag is set before any port runs, so loot, energy and the defeat count come exactly once.
        if (enemy.IsDeathHandled) return;
        enemy.IsDeathHandled = true;

        displayer.Disable();
        animator.PlayDeathAnimation();
        effects.PlayDeathEffect();
        sfx.PlayDeathSFX();
        var bag = enemy.DropBag();
        loot.DropGold(bag.GoldLoot.UnitsOfLoot, bag.GoldLoot.UnitWorth);
        loot.DropLoot(bag.GetLoot().UnitsOfLoot, bag.GetLoot().UnitWorth);
        loot.DropEnergy();
        context.IncreaseDefeatedEnemies();
    }
}
