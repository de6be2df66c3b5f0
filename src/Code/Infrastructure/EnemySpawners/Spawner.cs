using System.Numerics;
using Code.Application.EnemySpawnPresenters;
using Code.Domain.Enemies.Spawn;
using Code.Infrastructure.ExtensionMethods;
using Code.Infrastructure.LevelsData;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using WorldPositionDomain;

namespace Code.Infrastructure.EnemySpawners;

/// <summary>
/// A spawner placed in a room: while the player stands in its trigger volume it asks for a batch at every
/// physics step, and its model lets one through every spawn interval (the first at once) while the game is
/// not paused. Plays the spawn particles at each new enemy's point. A spawner its room's data does not name
/// stays unconfigured and does nothing.
/// </summary>
public class Spawner : Behaviour, IEnemySpawnerEffects
{
    public SpawnerId id = new();

    /// <summary>Layers that count as the player (scene value).</summary>
    public LayerMask playerLayer;

    /// <summary>Where enemies appear, in order (scene value; read once, when the room is configured).</summary>
    public List<Transform> spawnPositions = new();

    /// <summary>The particles played at each new enemy's point (scene value; optional).</summary>
    public Template? spawnParticles;

    public SpawnEnemies? presenter;

    public EnemySpawner? model;

    public string Id => id.Value;

    public void Configure(EnemySpawner spawnerModel, SpawnEnemies spawnPresenter)
    {
        model = spawnerModel;
        presenter = spawnPresenter;
    }

    /// <summary>Asks for a batch now, as the player's presence does.</summary>
    public void TriggerSpawn() => presenter?.Execute();

    public virtual void DoSpawnEffects(List<WorldPosition> positions)
    {
        for (var i = 0; i < positions.Count; i++)
        {
            CreateEffect(positions[i].ToVector3());
        }
    }

    protected override void Update()
    {
        model?.UpdateSpawner(Time.deltaTime);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (presenter is not null && playerLayer.Contains(other.gameObject))
        {
            presenter.Execute();
        }
    }

    private void CreateEffect(Vector3 position)
    {
        if (spawnParticles is null)
        {
            return;
        }

        var effect = spawnParticles.Instantiate(position, Quaternion.Identity);
        var particles = effect.GetComponentInChildren<ParticleSystem>();
        particles?.Play();
        Destroy(effect, particles?.main.duration ?? 0f);
    }
}
