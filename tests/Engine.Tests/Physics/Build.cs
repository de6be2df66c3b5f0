/*
 * Creates game objects with a single collider for the physics tests and steps the engine for them.
 * Body and Floor are built on Sphere and Box, while Controller makes its own object. Only Frames
 * advances time, so a test can finish its scene before anything is simulated.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics test scenes.</summary>
internal static class Build
{
    /// <summary>
    /// Position is the centre of the box, so a wall standing on the floor needs y at half its
    /// height. Yaw turns it about the vertical axis.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, float yawDegrees = 0f, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        go.transform.rotation = Rotations.Euler(0f, yawDegrees, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = trigger;
        return sphere;
    }

    /// <summary>A ball with a body, moving at <paramref name="velocity"/>.</summary>
    public static Rigidbody Body(string name, Vector3 position, float radius, Vector3 velocity, bool trigger = true, int layer = 0)
    {
        // Sphere takes layer before trigger, the reverse of this method's order. The ball is a
        // trigger unless told otherwise, whereas Sphere alone makes a solid one.
        var sphere = Sphere(name, position, radius, layer, trigger);
        var rb = sphere.gameObject.AddComponent<Rigidbody>();
        rb.velocity = velocity;
        return rb;
    }

    /// <summary>A floor slab whose top is at y = 0.</summary>
    public static BoxCollider Floor(Vector3 center, float width, float depth, int layer = TestLayers.Floor) =>
        Box("Floor", new Vector3(center.X, -0.5f, center.Z), new Vector3(width, 1f, depth), layer);

    /// <summary>A controller 2 m tall, radius 0.5, standing with its feet at <paramref name="feet"/>.</summary>
    public static CharacterController Controller(string name, Vector3 feet, int layer = TestLayers.Walkers)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = feet;
        var cc = go.AddComponent<CharacterController>();
        // Lifts the capsule by half its height, so the transform marks the feet and y = 0 means
        // standing on a floor. Height and radius are left at the component's defaults.
        cc.center = new Vector3(0f, 1f, 0f);
        return cc;
    }

    /// <summary>
    /// Fixed steps of 1/60 s keep results independent of real time.
    /// </summary>
    public static void Frames(int count)
    {
        for (var i = 0; i < count; i++) EngineLoop.Step(1f / 60f);
    }
}
