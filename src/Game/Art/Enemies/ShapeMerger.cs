using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Art.Enemies;

/// <summary>
/// Welds several generated shapes, each placed, turned, scaled and tinted in one joint's space, into one
/// mesh with per-vertex colours (a shape's own vertex colours are kept, times its tint). One joint then draws as one mesh under one material: fewer draw calls per
/// body, and a material change (a hit flash, the death's dissolve) reaches every piece of it at once.
/// </summary>
public sealed class ShapeMerger
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colours = new();
    private readonly List<int> indices = new();

    public ShapeMerger Add(Mesh shape, Color colour, Vector3 position, Quaternion? rotation = null, Vector3? scale = null)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var turn = rotation ?? Quaternion.Identity;
        var size = scale ?? Vector3.One;
        var first = positions.Count;
        var v = shape.vertices;
        var n = shape.normals;
        var tints = shape.colors;
        for (var i = 0; i < v.Length; i++)
        {
            positions.Add(position + Vector3.Transform(v[i] * size, turn));
            // Normals go by the inverse scale, so a squashed sphere still shades as one.
            var normal = i < n.Length ? n[i] / size : Vector3.UnitY;
            normals.Add(Vector3.Normalize(Vector3.Transform(normal, turn)));
            colours.Add(tints is null ? colour : tints[i] * colour);
        }
        var t = shape.triangles;
        var mirrored = size.X * size.Y * size.Z < 0f;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            indices.Add(first + t[i]);
            indices.Add(first + (mirrored ? t[i + 2] : t[i + 1]));
            indices.Add(first + (mirrored ? t[i + 1] : t[i + 2]));
        }
        return this;
    }

    public int TriangleCount => indices.Count / 3;

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name) { vertices = positions.ToArray() };
        mesh.normals = normals.ToArray();
        mesh.colors = colours.ToArray();
        mesh.SetTriangles(indices.ToArray());
        return mesh;
    }
}
