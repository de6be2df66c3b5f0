using System.Numerics;
using Engine.Rendering;

namespace Game.Art.Enemies;

/// <summary>The few coarse shapes props and pickups are welded from: the software renderer pays per triangle.
/// Enemy bodies take theirs from <see cref="BodyShapes"/>, sized to the view.</summary>
public static class LowPoly
{
    public static Mesh Ball(float radius) => MeshFactory.Sphere(radius, 8, 6);

    public static Mesh Bead(float radius) => MeshFactory.Sphere(radius, 5, 3);

    /// <summary>An upright capsule <paramref name="length"/> long (ends included).</summary>
    public static Mesh Rod(float radius, float length) => MeshFactory.Capsule(radius, length, 6, 2);

    public static Mesh Box(float x, float y, float z) => MeshFactory.Cube(new Vector3(x, y, z));

    public static Mesh Drum(float radius, float height, int segments = 8) => MeshFactory.Cylinder(radius, height, segments);

    public static Mesh Spike(float radius, float height) => MeshFactory.Cone(radius, height, 5);

    /// <summary>Where a part hanging <paramref name="length"/> down from its joint has its middle.</summary>
    public static Vector3 Below(float length) => new(0f, -length * 0.5f, 0f);
}
