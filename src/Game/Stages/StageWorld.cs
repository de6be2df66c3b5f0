using System.Numerics;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.EnvironmentUtils;
using Code.Infrastructure.Installers.Stages;
using Code.Infrastructure.Player;
using Engine.Core;

namespace Game.Stages;

/// <summary>What the stage builder made from a layout, for the scene around it and for tests.</summary>
public sealed class StageWorld
{
    public StageWorld(StageLayout layout) => this.layout = layout;

    public StageLayout layout { get; }

    public Vector3 playerStart { get; internal set; }

    public List<RoomConfigurator> rooms { get; } = new();

    /// <summary>Every spawner, boss spawners included, in layout order.</summary>
    public List<Spawner> spawners { get; } = new();

    public List<KillZone> killZones { get; } = new();

    /// <summary>The walls and the tall props that turn see-through when they block the view.</summary>
    public List<EnvironmentBlockingObject> blockers { get; } = new();

    public List<GameObject> floors { get; } = new();

    public PlayerRespawnPoints respawnPoints { get; internal set; } = null!;

    public StageId stageId { get; internal set; } = null!;

    /// <summary>The spawner with that id, or null.</summary>
    public Spawner? FindSpawner(string id)
    {
        for (var i = 0; i < spawners.Count; i++)
        {
            if (string.Equals(spawners[i].Id, id, StringComparison.Ordinal)) return spawners[i];
        }
        return null;
    }
}
