/*
 * Logs the damage an attack is armed with instead of hurting a player.
 */
using Code.Application.EnemyPresenters;

namespace Code.Application.Tests.Fakes;

public sealed class FakeEnemyAttacker : EnemyAttacker
{
    private readonly CallLog log;

    public FakeEnemyAttacker(CallLog log)
    {
        this.log = log;
    }

    public void AttackPlayer(int damage) => log.Add($"AttackPlayer({damage})");
}
