using System.Numerics;
using Bleakmoor.Bench.Arena;
using Code.Infrastructure.Enemies;
using Code.Infrastructure.LootResources;
using Engine.Core;
using Engine.Rendering;

namespace Bleakmoor.Bench.Draw;

/// <summary>
/// The real arena stage as the game builds it (see <see cref="ArenaLoad"/>), its crowd of the real enemy
/// models chasing the character round its loop in the hall's west half, bullets circling over its head and
/// pickups lying about it. A packed crowd is set down round the loop, so every body is where the game's own
/// follow camera sees it; otherwise the crowd starts where the arena load spreads it over the three rooms and
/// gathers for ten seconds of play before drawing starts, as a fight forms in the game. The character's
/// harvest is switched off, so the pickups stay where they lie.
/// </summary>
internal sealed class ArenaCrowd : DrawScene
{
    // A second for the follow camera to settle on the character and the crowd to start moving.
    private const int SettleFrames = 60;

    // Ten seconds for a spread crowd to come at the character from the other rooms.
    private const int ChaseFrames = 600;

    // Metres between the crowd's places; over the hall's west half, clear of its walls.
    private const float Spacing = 0.8f;
    private static readonly Vector2 CrowdMin = new(-10.2f, 0.8f);
    private static readonly Vector2 CrowdMax = new(-0.6f, 14f);

    // Over the character's loop, above the central wall's top.
    private static readonly Vector3 OrbitCentre = new(-5.5f, 3.6f, 6.5f);
    private const float OrbitRadius = 4.5f;

    // Pickups lie in rows of 20 across this ground south of the central wall (x, z in metres), centred on it.
    private static readonly Vector2 PickupMin = new(-10.3f, 2f);
    private static readonly Vector2 PickupMax = new(-0.8f, 8.5f);
    private const float PickupRowMetres = 0.6f;

    private readonly string name;
    private readonly int enemies;
    private readonly int projectiles;
    private readonly int pickups;
    private readonly bool packed;
    private EnemyMover[] crowd = [];

    public ArenaCrowd(string name, int enemies, int projectiles, int pickups, bool packed)
    {
        this.name = name;
        this.enemies = enemies;
        this.projectiles = projectiles;
        this.pickups = pickups;
        this.packed = packed;
    }

    public override string Name => name;

    public override string Description =>
        $"Arena, {enemies} enemies {(packed ? "set down in view" : "chasing from the rooms")}, {projectiles} projectiles, {pickups} pickups";

    public override int GatherFrames => packed ? SettleFrames : ChaseFrames;

    public override void Build()
    {
        Log.ConsoleLevel = LogLevel.Warning;
        Rng.InitState(1234);
        var load = ArenaLoad.Build(Path.Combine(Path.GetTempPath(), "bleakmoor-bench-draw"), enemies, 0, 0);
        var harvester = load.character.GetComponentInChildren<PlayerResourcesHarvester>(true);
        if (harvester is not null) harvester.enabled = false;
        crowd = EngineObject.FindObjectsOfType<EnemyMover>();
        if (packed) SetDownCrowd();
        ProjectileOrbit.Launch(projectiles, OrbitCentre, OrbitRadius);
        var size = PickupMax - PickupMin;
        var depth = Math.Min(size.Y, PickupRowMetres * Math.Max(1, (pickups + 19) / 20 - 1));
        var corner = new Vector3(PickupMin.X, 1f, PickupMin.Y + (size.Y - depth) * 0.5f);
        ArenaLoad.LayPickups(pickups, corner, new Vector2(size.X, depth));
    }

    public override int EnemiesInView()
    {
        var camera = Camera.main;
        if (camera is null) return 0;
        var seen = 0;
        foreach (var mover in crowd)
        {
            if (mover == null || !mover.isActiveAndEnabled) continue;
            var v = camera.WorldToViewportPoint(mover.transform.position);
            if (v.Z > 0f && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f) seen++;
        }
        return seen;
    }

    // Every second place of a grid over the ground the camera sees, nearest the loop first, skipping the
    // central wall's end; the agents are warped there, so the chase starts in view.
    private void SetDownCrowd()
    {
        var places = new List<Vector3>();
        for (var z = CrowdMin.Y; z <= CrowdMax.Y; z += Spacing)
        {
            for (var x = CrowdMin.X; x <= CrowdMax.X; x += Spacing)
            {
                if (x > -5f && z > 8f && z < 10f) continue;
                places.Add(new Vector3(x, 0f, z));
            }
        }
        var centre = new Vector3(-6.5f, 0f, 5.4f);
        places.Sort((a, b) => Vector3.DistanceSquared(a, centre).CompareTo(Vector3.DistanceSquared(b, centre)));
        for (var i = 0; i < crowd.Length; i++)
        {
            var at = places[Math.Min(places.Count - 1, 12 + i * Math.Max(1, places.Count / Math.Max(1, crowd.Length + 12)))];
            crowd[i].agent.Warp(at);
        }
    }
}
