using System.Numerics;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.EnvironmentUtils;
using Code.Infrastructure.Installers.Stages;
using Code.Infrastructure.Player;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;

namespace Game.Stages;

/// <summary>What the stage builder made from a layout, for the scene around it and for tests.</summary>
public sealed class StageWorld
{
    public StageWorld(StageLayout layout, StageStyle style)
    {
        this.layout = layout;
        this.style = style;
    }

    public StageLayout layout { get; }

    /// <summary>The stage's look, named by its layout.</summary>
    public StageStyle style { get; }

    /// <summary>The way to the next stage, or null on a stage without one.</summary>
    public StageExit? exit { get; internal set; }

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

    /// <summary>The doors in layout order; each closes the room it opens until its silos are full.</summary>
    public List<StageDoor> doors { get; } = new();

    /// <summary>The trader posts in layout order.</summary>
    public List<StageTraderPost> traderPosts { get; } = new();

    /// <summary>The weapon stores in layout order.</summary>
    public List<StageStore> stores { get; } = new();

    /// <summary>The liche shrines in layout order, and the one reel they show (null on a stage without shrines).</summary>
    public List<StageShrine> shrines { get; } = new();

    public Code.Infrastructure.LicheUpgrades.LicheUpgradesReel? shrineReel { get; internal set; }

    /// <summary>The contents of the rooms behind doors, in room order.</summary>
    public List<RoomContent> roomContents { get; } = new();

    /// <summary>The doors' shared effects, or null on a stage without doors.</summary>
    public ZoneDoorEffects? doorEffects { get; internal set; }

    /// <summary>The door with that id, or null.</summary>
    public StageDoor? FindDoor(string id)
    {
        for (var i = 0; i < doors.Count; i++)
        {
            if (string.Equals(doors[i].id, id, StringComparison.Ordinal)) return doors[i];
        }
        return null;
    }

    /// <summary>Whether the room <paramref name="roomId"/> shows: no door closes it, or its door has opened.</summary>
    public bool IsRoomOpen(string roomId)
    {
        var content = FindContent(roomId);
        return content is null || content.isOpen;
    }

    /// <summary>The content of the room <paramref name="roomId"/> behind a door, or null for a room open from the start.</summary>
    public RoomContent? FindContent(string roomId)
    {
        for (var i = 0; i < roomContents.Count; i++)
        {
            if (string.Equals(roomContents[i].roomId, roomId, StringComparison.Ordinal)) return roomContents[i];
        }
        return null;
    }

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
