using System.Numerics;
using RaylibColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// Drawing helpers over raylib's shapes for pictures laid out on a unit square: (−1, −1) is the picture box's
/// top-left, (1, 1) its bottom-right (window y grows down). <see cref="Map"/> places and mirrors points.
/// </summary>
internal readonly struct ShapeKit
{
    private readonly Vector2 centre;
    private readonly Vector2 half;

    public ShapeKit(Vector2 centre, Vector2 half)
    {
        this.centre = centre;
        this.half = half;
    }

    /// <summary>Half the box's smaller side in pixels (a radius of 1 in picture units).</summary>
    public float Unit => MathF.Min(MathF.Abs(half.X), MathF.Abs(half.Y));

    public Vector2 Map(float x, float y) => new(centre.X + x * half.X, centre.Y + y * half.Y);

    public void Circle(float x, float y, float r, RaylibColor c) => RL.DrawCircleV(Map(x, y), r * Unit, c);

    public void Ring(float x, float y, float inner, float outer, RaylibColor c) =>
        RL.DrawRing(Map(x, y), inner * Unit, outer * Unit, 0f, 360f, 40, c);

    /// <summary>A triangle in any winding (raylib wants one order; the other is culled).</summary>
    public void Tri(Vector2 a, Vector2 b, Vector2 c, RaylibColor colour)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0f) RL.DrawTriangle(a, b, c, colour);
        else RL.DrawTriangle(a, c, b, colour);
    }

    public void Tri(float ax, float ay, float bx, float by, float cx, float cy, RaylibColor colour) =>
        Tri(Map(ax, ay), Map(bx, by), Map(cx, cy), colour);

    /// <summary>A four-cornered shape given in order round its edge.</summary>
    public void Quad(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, RaylibColor colour)
    {
        Tri(ax, ay, bx, by, cx, cy, colour);
        Tri(ax, ay, cx, cy, dx, dy, colour);
    }

    /// <summary>An axis-aligned box from (x0, y0) to (x1, y1) in picture units.</summary>
    public void Box(float x0, float y0, float x1, float y1, RaylibColor colour) => Quad(x0, y0, x1, y0, x1, y1, x0, y1, colour);

    public void Line(float ax, float ay, float bx, float by, float thickness, RaylibColor colour)
    {
        RL.DrawLineEx(Map(ax, ay), Map(bx, by), thickness * Unit, colour);
        // Round the joints so thick strokes meet cleanly.
        RL.DrawCircleV(Map(ax, ay), thickness * Unit * 0.5f, colour);
        RL.DrawCircleV(Map(bx, by), thickness * Unit * 0.5f, colour);
    }
}
