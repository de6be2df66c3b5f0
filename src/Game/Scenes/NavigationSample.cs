using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Game.Templates;

namespace Game.Scenes;

/// <summary>
/// The navigation sample (<c>--scene NavigationSample</c>): a walled 24 m yard split by a wall with a door
/// that opens and closes every few seconds, an L-shaped wall in the south half, a glowing wisp that circles
/// the L, a pack of chasers that follow it (sharing one distance field) and settle round it when it stops,
/// and a lone walker that paces between the two halves through the door, waiting at it while it is shut.
/// The caption in the top-left corner names it, and its status line counts what the navigation did. The
/// scene tests run the same builder.
/// </summary>
public static class NavigationSample
{
    public const string Name = "NavigationSample";
    public const string Path = "Scenes/NavigationSample";

    /// <summary>Half the yard's inner width, metres.</summary>
    public const float HalfSize = 12f;

    /// <summary>Chasers in the pack.</summary>
    public const int ChaserCount = 12;

    /// <summary>The door in the dividing wall at z = <see cref="DividerZ"/>, 2 m wide round x = 0.</summary>
    public const float DividerZ = 4f;

    /// <summary>The walker's two ends: north of the divider, and south of it.</summary>
    public static readonly Vector3 NorthEnd = new(-8f, 0f, 9f);
    public static readonly Vector3 SouthEnd = new(8f, 0f, -9f);

    public static SceneEntry Entry => new(31, Name, Path, Build);

    public static void Build(Scene scene)
    {
        GameContent.EnsureRegistered();
        PauseScreen.Add(new TimeScalePause());
        // Agents bake the grid on first use with these: a fine grid for the 2 m door.
        Navigation.settings = GameLayers.Navigation(cellSize: 0.25f, agentRadius: 0.4f);
        SampleKit.AddCameraAndLight(50f, new Vector3(0f, 30f, -18f), Vector3.Zero);
        SampleKit.Solid("Floor", new Vector3(0f, -0.25f, 0f), new Vector3(2f * HalfSize + 1f, 0.5f, 2f * HalfSize + 1f), GameLayers.Ground, Color.FromHex("#2E3A2F"));
        AddWalls();
        var door = SampleKit.Solid("Door", new Vector3(0f, 1f, DividerZ), new Vector3(2f, 2f, 0.4f), GameLayers.Obstacle, Color.FromHex("#8F5B2F"));
        var driver = new GameObject("Navigation sample").AddComponent<NavigationSampleDriver>();
        driver.door = door;
        driver.wisp = SampleKit.Shape("Wisp", MeshFactory.Sphere(0.3f, 14, 10), Color.FromHex("#FFC93C"), new Vector3(-6f, 0.6f, -6f)).transform;
        for (var i = 0; i < ChaserCount; i++)
        {
            var start = new Vector3(-10f + 1.5f * (i % 4), 0f, -10f + 1.5f * (i / 4));
            driver.chasers.Add(Walker("Chaser " + i, start, Color.FromHex("#7A8F5A"), 3f));
        }
        driver.walker = Walker("Walker", NorthEnd, Color.FromHex("#2F6F8F"), 2.5f);
        driver.status = SampleKit.Caption(Name);
    }

    private static void AddWalls()
    {
        var stone = Color.FromHex("#4A4F5A");
        const float thickness = 0.5f;
        var span = 2f * HalfSize + 2f * thickness;
        var offset = HalfSize + thickness * 0.5f;
        SampleKit.Solid("North wall", new Vector3(0f, 1f, offset), new Vector3(span, 2f, thickness), GameLayers.Environment, stone);
        SampleKit.Solid("South wall", new Vector3(0f, 1f, -offset), new Vector3(span, 2f, thickness), GameLayers.Environment, stone);
        SampleKit.Solid("East wall", new Vector3(offset, 1f, 0f), new Vector3(thickness, 2f, span), GameLayers.Environment, stone);
        SampleKit.Solid("West wall", new Vector3(-offset, 1f, 0f), new Vector3(thickness, 2f, span), GameLayers.Environment, stone);
        // The divider, leaving the 2 m doorway round x = 0.
        SampleKit.Solid("Divider west", new Vector3(-6.5f, 1f, DividerZ), new Vector3(11f, 2f, 0.4f), GameLayers.Environment, stone);
        SampleKit.Solid("Divider east", new Vector3(6.5f, 1f, DividerZ), new Vector3(11f, 2f, 0.4f), GameLayers.Environment, stone);
        // The L: along X at z = −3 from x = −7 to 3, then down along Z at x = 3 to z = −8.
        var dark = Color.FromHex("#5E6470");
        SampleKit.Solid("L wall long", new Vector3(-2f, 1f, -3f), new Vector3(10f, 2f, 0.4f), GameLayers.Obstacle, dark);
        SampleKit.Solid("L wall short", new Vector3(3f, 1f, -5.5f), new Vector3(0.4f, 2f, 5.4f), GameLayers.Obstacle, dark);
    }

    private static NavMeshAgent Walker(string name, Vector3 position, Color colour, float speed)
    {
        var go = new GameObject(name) { layer = GameLayers.Enemy };
        go.transform.position = position;
        var body = SampleKit.Shape(name + " body", MeshFactory.Capsule(0.4f, 1.6f, 12, 4), colour, position + new Vector3(0f, 0.8f, 0f));
        body.transform.SetParent(go.transform);
        go.AddComponent<BlobShadow>().radius = 0.5f;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.radius = 0.4f;
        agent.speed = speed;
        agent.acceleration = 12f;
        agent.angularSpeed = 360f;
        agent.stoppingDistance = 1f;
        return agent;
    }
}
