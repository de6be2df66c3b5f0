using System.Numerics;
using Engine.Rendering;

namespace Game.Art.Enemies;

/// <summary>
/// The shapes enemy bodies are welded from, as coarse as a given view allows: each round shape gets the fewest
/// sides whose flat faces stray less than a pixel from the true outline where the body is nearest on screen
/// (and never more sides than the shape's own ceiling). The software renderer pays per vertex and triangle,
/// and a crowd is many bodies. <see cref="Near"/> is for bodies round the character, <see cref="Far"/> for those
/// past the far version's distance, where every metre spans fewer pixels.
/// </summary>
public sealed class BodyShapes
{
    /// <summary>At 1280 × 720 with the follow camera's 40° view, the screen's bottom edge, where the nearest
    /// enemy stands, lies about 13 m from the camera: 720 px over 2 · 13 · tan 20° ≈ 9.5 m.</summary>
    public const float NearPixelsPerMetre = 80f;

    /// <summary>The nearest a far body gets: the far distance less its hysteresis, about 19 m away.</summary>
    public const float FarPixelsPerMetre = 52f;

    /// <summary>How far (pixels) a facet may lie inside the round outline it stands for.</summary>
    public const float TolerancePixels = 1f;

    public static readonly BodyShapes Near = new(NearPixelsPerMetre, far: false);
    public static readonly BodyShapes Far = new(FarPixelsPerMetre, far: true);

    private readonly float tolerance;

    private BodyShapes(float pixelsPerMetre, bool far)
    {
        tolerance = TolerancePixels / pixelsPerMetre;
        this.far = far;
    }

    /// <summary>True for the far version: details smaller than a pixel or two there are left out.</summary>
    public bool far { get; }

    /// <summary>Sides round a circle of <paramref name="radius"/> metres: at least 3, at most <paramref name="most"/>.</summary>
    public int Sides(float radius, int most)
    {
        var ratio = tolerance / radius;
        if (ratio >= 0.5f) return Math.Min(3, most);
        var needed = (int)MathF.Ceiling(MathF.PI / MathF.Acos(1f - ratio));
        return Math.Clamp(needed, 3, most);
    }

    /// <summary>A ball: as many bands pole to pole as make the same steps as the sides round it.</summary>
    public Mesh Ball(float radius, int most = 8)
    {
        var sides = Sides(radius, most);
        return MeshFactory.Sphere(radius, sides, Math.Max(2, (sides + 1) / 2));
    }

    /// <summary>A small knob or rivet: the coarsest ball.</summary>
    public Mesh Bead(float radius) => Ball(radius, 5);

    /// <summary>An upright capsule <paramref name="length"/> long, ends included. A limb's ends sit inside the
    /// next part (a joint, a hand, a foot) and come to blunt points; <paramref name="openEnds"/> rounds them with
    /// as many bands as hold the outline, for a trunk whose top shows.</summary>
    public Mesh Rod(float radius, float length, int most = 6, bool openEnds = false)
    {
        var sides = Sides(radius, most);
        // A quarter turn from the side to the pole takes a quarter of the steps round.
        return MeshFactory.Capsule(radius, length, sides, openEnds ? Math.Max(1, (sides + 3) / 4) : 1);
    }

    public Mesh Drum(float radius, float height, int most = 8) => MeshFactory.Cylinder(radius, height, Sides(radius, most));

    public Mesh Spike(float radius, float height) => MeshFactory.Cone(radius, height, Sides(radius, 5));

    public static Mesh Box(float x, float y, float z) => MeshFactory.Cube(new Vector3(x, y, z));
}
