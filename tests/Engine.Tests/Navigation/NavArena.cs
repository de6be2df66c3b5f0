using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;

namespace Engine.Tests.Navigation;

/// <summary>Builds floors, walls and agents for the navigation tests, with real colliders.</summary>
internal static class NavArena
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>A floor box whose top lies at <paramref name="top"/>, from (x0, z0) to (x1, z1).</summary>
    public static GameObject Floor(float x0, float z0, float x1, float z1, float top = 0f)
    {
        var go = new GameObject("Floor") { layer = TestLayers.Floor };
        go.transform.position = new Vector3((x0 + x1) * 0.5f, top - 0.5f, (z0 + z1) * 0.5f);
        go.AddComponent<BoxCollider>().size = new Vector3(x1 - x0, 1f, z1 - z0);
        return go;
    }

    /// <summary>A wall 3 m high standing on the floor, from (x0, z0) to (x1, z1).</summary>
    public static GameObject Wall(float x0, float z0, float x1, float z1, int layer = TestLayers.Props, string name = "Wall")
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3((x0 + x1) * 0.5f, 1.5f, (z0 + z1) * 0.5f);
        go.AddComponent<BoxCollider>().size = new Vector3(x1 - x0, 3f, z1 - z0);
        return go;
    }

    public static NavMeshAgent Agent(Vector3 position, float speed = 3.5f, string name = "Agent")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = speed;
        agent.acceleration = 20f;
        agent.angularSpeed = 720f;
        return agent;
    }

    /// <summary>Settings with a fine grid and a slim agent, as the tests use.</summary>
    public static NavigationSettings Settings(float cellSize = 0.25f, float radius = 0.4f) =>
        TestLayers.Navigation(cellSize, radius);

    public static void Frames(int count)
    {
        for (var i = 0; i < count; i++) EngineLoop.Step(FrameSeconds);
    }

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="limit"/> frames ran; returns the frames run.</summary>
    public static int FramesUntil(Func<bool> done, int limit)
    {
        for (var i = 0; i < limit; i++)
        {
            if (done()) return i;
            EngineLoop.Step(FrameSeconds);
        }
        return limit;
    }

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
