using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.FTUE.FtueComponent;
using Code.Infrastructure.LevelsData;
using Engine.Core;
using Engine.Physics;
using Game.Art.Enemies;
using Game.Art.Sounds;
using Game.Templates;
using Game.Templates.Enemies;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Stages;

/// <summary>
/// Builds a spawner: a trigger ball over its area that reacts to the player, its spawn points as children
/// in order, the cracked circle on the ground, and for a boss the pulsing ring and the floating red sign. A spawner of the tutorial's first pack reports its first batch.
/// </summary>
public static class SpawnerBuilder
{
    public static Spawner Build(SpawnerLayout layout, Transform room)
    {
        var go = new GameObject((layout.boss ? "Boss Spawner " : "Spawner ") + layout.id) { layer = GameLayers.Trigger };
        go.transform.SetParent(room, false);
        var centre = StageLayoutReader.Point(layout.center, 3, "spawner center");
        go.transform.position = centre;
        var area = go.AddComponent<SphereCollider>();
        area.isTrigger = true;
        area.radius = layout.radius;
        Spawner spawner = layout.boss ? go.AddComponent<BossSpawner>() : layout.firstPack ? go.AddComponent<Spawner_FtueFourComponent>() : go.AddComponent<Spawner>();
        spawner.id = new SpawnerId(layout.id);
        spawner.playerLayer = GameLayers.PlayerMask;
        spawner.spawnParticles = TemplateRegistry.Get(layout.boss ? EnemyTemplateNames.BossSpawnPuff : EnemyTemplateNames.SpawnPuff);
        for (var i = 0; i < layout.points.Length; i++)
        {
            var point = new GameObject($"Spawn Point {i + 1}").transform;
            point.SetParent(go.transform, false);
            point.position = StageLayoutReader.Point(layout.points[i], 3, "spawn point");
            spawner.spawnPositions.Add(point);
        }
        SpawnerArt.Area(go.transform, layout.radius, layout.boss);
        if (spawner is BossSpawner boss)
        {
            boss.spawnSoundId = GameSounds.boss_appeared;
            boss.fx = SpawnerArt.BossPulse(go.transform, layout.radius);
            var over = spawner.spawnPositions.Count > 0 ? spawner.spawnPositions[0].position : centre;
            boss.pointer = SpawnerArt.BossSign(go.transform, over);
        }
        return spawner;
    }
}
