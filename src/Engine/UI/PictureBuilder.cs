using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Describes a <see cref="Picture"/> shape by shape, in picture units: (−1, −1) is the top-left of the
/// picture's square, (1, 1) its bottom-right. Shapes are drawn in the order they are added. A shape in
/// <see cref="Color.White"/> takes the image's colour; any other colour is multiplied by it.
/// </summary>
public sealed class PictureBuilder
{
    private readonly string name;
    private readonly List<PictureShape> shapes = new();

    public PictureBuilder(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
    }

    public PictureBuilder Circle(float x, float y, float radius, Color colour) =>
        Add(PictureShape.Circle(new Vector2(x, y), radius, colour));

    public PictureBuilder Ring(float x, float y, float innerRadius, float outerRadius, Color colour) =>
        Add(PictureShape.Ring(new Vector2(x, y), innerRadius, outerRadius, colour));

    /// <summary>A triangle; its corners may come in either winding.</summary>
    public PictureBuilder Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour) => Add(PictureShape.Triangle(a, b, c, colour));

    public PictureBuilder Triangle(float ax, float ay, float bx, float by, float cx, float cy, Color colour) =>
        Triangle(new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy), colour);

    /// <summary>A four-cornered shape given in order round its edge (drawn as the triangles a-b-c and a-c-d).</summary>
    public PictureBuilder Quad(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, Color colour) =>
        Triangle(ax, ay, bx, by, cx, cy, colour).Triangle(ax, ay, cx, cy, dx, dy, colour);

    /// <summary>An axis-aligned box from (x0, y0) to (x1, y1).</summary>
    public PictureBuilder Box(float x0, float y0, float x1, float y1, Color colour) => Quad(x0, y0, x1, y0, x1, y1, x0, y1, colour);

    /// <summary>A stroke <paramref name="thickness"/> wide with round ends.</summary>
    public PictureBuilder Line(float ax, float ay, float bx, float by, float thickness, Color colour) =>
        Add(PictureShape.Line(new Vector2(ax, ay), new Vector2(bx, by), thickness, colour));

    /// <summary>A stroke <paramref name="thickness"/> wide with square ends, at least a pixel and a half on screen.</summary>
    public PictureBuilder Edge(Vector2 from, Vector2 to, float thickness, Color colour) => Add(PictureShape.Edge(from, to, thickness, colour));

    public Picture Build() => new(name, shapes);

    private PictureBuilder Add(PictureShape shape)
    {
        shapes.Add(shape);
        return this;
    }
}
