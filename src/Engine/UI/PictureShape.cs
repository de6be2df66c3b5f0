using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// One shape of a <see cref="Picture"/>, in picture units (see <see cref="Picture"/>), in its own colour. Made
/// by <see cref="PictureBuilder"/>; a number that is not finite, or a negative size, is refused.
/// </summary>
public readonly struct PictureShape
{
    private PictureShape(PictureShapeKind kind, Vector2 a, Vector2 b, Vector2 c, float size, float innerRadius, Color colour)
    {
        Check(a, b, c, size, innerRadius);
        this.kind = kind;
        this.a = a;
        this.b = b;
        this.c = c;
        this.size = size;
        this.innerRadius = innerRadius;
        this.colour = colour;
    }

    public PictureShapeKind kind { get; }

    /// <summary>The centre of a circle or ring, the first corner of a triangle, the start of a stroke.</summary>
    public Vector2 a { get; }

    /// <summary>The second corner of a triangle, the end of a stroke.</summary>
    public Vector2 b { get; }

    /// <summary>The third corner of a triangle.</summary>
    public Vector2 c { get; }

    /// <summary>The radius of a circle, the outer radius of a ring.</summary>
    public float radius => size;

    /// <summary>The inner radius of a ring.</summary>
    public float innerRadius { get; }

    /// <summary>The width of a stroke.</summary>
    public float thickness => size;

    /// <summary>The shape's own colour, multiplied by the image's when drawn: white takes the image's colour.</summary>
    public Color colour { get; }

    private float size { get; }

    public static PictureShape Circle(Vector2 centre, float radius, Color colour) =>
        new(PictureShapeKind.Circle, centre, centre, centre, radius, 0f, colour);

    public static PictureShape Ring(Vector2 centre, float innerRadius, float outerRadius, Color colour) =>
        new(PictureShapeKind.Ring, centre, centre, centre, outerRadius, innerRadius, colour);

    public static PictureShape Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour) =>
        new(PictureShapeKind.Triangle, a, b, c, 0f, 0f, colour);

    public static PictureShape Line(Vector2 from, Vector2 to, float thickness, Color colour) =>
        new(PictureShapeKind.Line, from, to, to, thickness, 0f, colour);

    public static PictureShape Edge(Vector2 from, Vector2 to, float thickness, Color colour) =>
        new(PictureShapeKind.Edge, from, to, to, thickness, 0f, colour);

    private static void Check(Vector2 a, Vector2 b, Vector2 c, float size, float inner)
    {
        if (!float.IsFinite(a.X + a.Y + b.X + b.Y + c.X + c.Y)) throw new ArgumentOutOfRangeException(nameof(a), "A picture's points must be finite.");
        if (!float.IsFinite(size) || size < 0f) throw new ArgumentOutOfRangeException(nameof(size), size, "A size must be finite and 0 or more.");
        if (!float.IsFinite(inner) || inner < 0f || inner > size) throw new ArgumentOutOfRangeException(nameof(inner), inner, "A ring's inner radius runs from 0 to its outer radius.");
    }
}
