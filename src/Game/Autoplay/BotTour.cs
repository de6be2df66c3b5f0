using System.Numerics;
using Code.Infrastructure.EnemySpawners;
using Engine.Core;
using Engine.Physics;

namespace Game.Autoplay;

/// <summary>
/// The bot's round of the spawners: the stage's spawners, inactive ones included (a room behind a closed door
/// holds its spawners switched off until the door opens), visited in turn, skipping those that are off,
/// unconfigured or gone. When a door opens the list is looked up again and the round goes on at the first
/// spawner that has come on, since the new room's enemies carry what the next door asks for.
/// </summary>
public sealed class BotTour
{
    /// <summary>Seconds of play from reaching a spawner's area (or its edge, fighting) to walking on to the next one.</summary>
    public const float VisitSeconds = 18f;

    // Metres past a spawner's area that count as being at it: the fight there is fought at the edge.
    private const float AreaMargin = 3f;

    private Spawner[] spawners = [];
    private bool[] wasOn = [];
    private int index;
    private bool arrived;
    private float visit;

    public void Find()
    {
        spawners = EngineObject.FindObjectsOfType<Spawner>(true);
        wasOn = new bool[spawners.Length];
        for (var i = 0; i < spawners.Length; i++) wasOn[i] = IsOn(spawners[i]);
    }

    /// <summary>Looks the spawners up again and goes on at the first one that has come on since.</summary>
    public void DoorOpened()
    {
        var before = spawners;
        var on = wasOn;
        Find();
        for (var i = 0; i < spawners.Length; i++)
        {
            var known = Array.IndexOf(before, spawners[i]);
            if (!IsOn(spawners[i]) || (known >= 0 && on[known])) continue;
            MoveTo(i);
            return;
        }
    }

    /// <summary>The spawner to go to now, or null when none is on.</summary>
    public Spawner? Current()
    {
        for (var tries = 0; tries < spawners.Length; tries++)
        {
            var spawner = spawners[index % spawners.Length];
            if (IsOn(spawner)) return spawner;
            Next();
        }
        return null;
    }

    /// <summary>Counts the time at the current spawner; near its area counts as arrived, fighting or not (the
    /// fight it starts pushes the character out to its edge).</summary>
    public void Count(Vector3 at, float deltaTime)
    {
        var spawner = Current();
        if (spawner is null) return;
        if (!arrived)
        {
            var radius = Radius(spawner) + AreaMargin;
            arrived = Mathf.Flat(spawner.transform.position - at).LengthSquared() < radius * radius;
            return;
        }
        visit += deltaTime;
        if (visit > VisitSeconds) Next();
    }

    public void Next() => MoveTo(spawners.Length == 0 ? 0 : (index + 1) % spawners.Length);

    public static float Radius(Spawner spawner) => spawner.GetComponent<SphereCollider>()?.radius ?? 2f;

    private void MoveTo(int next)
    {
        index = next;
        arrived = false;
        visit = 0f;
    }

    private static bool IsOn(Spawner spawner) => spawner != null && spawner.model is not null && spawner.gameObject.activeInHierarchy;
}
