using Code.Application.EnemyPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain.Enemies;
using Code.Domain.Enemies.Spawn;
using Code.Domain.SaveLoad;

namespace Code.Application.Tests.EnemyPresenters;

/// <summary>One enemy made by the factory, its five actions, and every port faked into one call log.</summary>
internal sealed class EnemyRig
{
    public EnemyRig(bool isBoss = false, int health = 100)
    {
        var record = new EnemyToSpawnData { Id = isBoss ? "Boss_1" : "Skeleton_1", IsBoss = isBoss, Health = health, Damage = 15, AttackRange = 2f };
        record.LootBag.AddGoldUnits(3, 5);
        record.LootBag.AddLootUnits(4, 5);
        Enemy = EnemyFactory.CreateEnemy(record);
        Navigator = new FakeEnemyNavigator(Log);
        var displayer = new FakeHealthDisplayer(Log);
        var animator = new FakeEnemyAnimator(Log);
        var effects = new FakeEnemyEffects(Log);
        Detect = new DetectPlayer(Enemy);
        Move = new MoveEnemy(Enemy, Navigator, animator);
        Attack = new DoEnemyAttack(Enemy, new FakeEnemyAttacker(Log), animator);
        Damage = new DoDamageToEnemy(Enemy, displayer, animator, effects, Context);
        DeathCheck = new CheckForDeadEnemy(
            Enemy, displayer, animator, new FakeEnemyLoot(Log), effects, new FakeEnemySfx(Log), Context);
    }

    public CallLog Log { get; } = new();

    public GameContext Context { get; } = new();

    public Enemy Enemy { get; }

    public FakeEnemyNavigator Navigator { get; }

    public DetectPlayer Detect { get; }

    public MoveEnemy Move { get; }

    public DoEnemyAttack Attack { get; }

    public DoDamageToEnemy Damage { get; }

    public CheckForDeadEnemy DeathCheck { get; }

    /// <summary>What the body's damage port does with a hit: the damage action, then the death check.</summary>
    public void Hit(int amount)
    {
        Damage.Execute(amount);
        DeathCheck.Execute();
    }

    /// <summary>What the body's damage port does with a kill.</summary>
    public void Kill()
    {
        Damage.ExecuteKill();
        DeathCheck.Execute();
    }
}
