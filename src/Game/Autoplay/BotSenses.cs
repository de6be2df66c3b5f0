using System.Numerics;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.ExtensionMethods;
using Code.Infrastructure.LootResources;
using Engine.Core;
using Engine.Physics;

namespace Game.Autoplay;

/// <summary>What the bot sees: the nearest living enemy (from the pause handler's list of the stage's enemies)
/// and the nearest pickup that can be collected, on the flat, without allocating.</summary>
public sealed class BotSenses
{
    private readonly Collider[] nearby = new Collider[32];

    /// <summary>The stage's pause handler, whose list holds every living enemy.</summary>
    public PauseHandler? enemies;

    public bool anyEnemy => enemies is not null && enemies.trackedEnemies.Count > 0;

    public Vector3? NearestEnemy(Vector3 at, out float distance)
    {
        distance = float.MaxValue;
        Vector3? nearest = null;
        if (enemies is null) return null;
        var list = enemies.trackedEnemies;
        for (var i = 0; i < list.Count; i++)
        {
            var enemy = list[i];
            if (enemy.HealthSystem.IsDead) continue;
            var p = enemy.Position.ToVector3();
            var d = Mathf.Flat(p - at).Length();
            if (d >= distance) continue;
            distance = d;
            nearest = p;
        }
        return nearest;
    }

    /// <summary>The flat way away from every living enemy within <paramref name="radius"/>, the nearer weighing
    /// more (1/d²): backing off from the nearest alone flips to and fro between two foes on either side.</summary>
    public Vector3 AwayFromFoes(Vector3 at, float radius)
    {
        var away = Vector3.Zero;
        if (enemies is null) return away;
        var list = enemies.trackedEnemies;
        for (var i = 0; i < list.Count; i++)
        {
            var enemy = list[i];
            if (enemy.HealthSystem.IsDead) continue;
            var from = Mathf.Flat(at - enemy.Position.ToVector3());
            var d2 = from.LengthSquared();
            if (d2 > radius * radius || d2 < 1e-6f) continue;
            away += from / (d2 * MathF.Sqrt(d2));
        }
        return away;
    }

    /// <summary>The nearest pickup within <paramref name="radius"/> that lies ready and unclaimed, or null.</summary>
    public Vector3? NearestLoot(Vector3 at, float radius)
    {
        var found = Physics.OverlapSphereNonAlloc(at, radius, nearby, LayerMask.Bit(GameLayers.Pickup));
        Vector3? nearest = null;
        var best = float.MaxValue;
        for (var i = 0; i < found; i++)
        {
            var pickup = nearby[i].GetComponent<Resource>();
            nearby[i] = null!;
            if (pickup is null || pickup.IsHarvested || !pickup.canBeHarvested) continue;
            var p = pickup.transform.position;
            var d = Mathf.Flat(p - at).LengthSquared();
            if (d >= best) continue;
            best = d;
            nearest = p;
        }
        return nearest;
    }
}
