using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The generated shapes the game is built from. Every shape is centred on its own origin, sized in metres,
/// with outward normals; round sides are smooth, flat faces have their own vertices so edges stay crisp.
/// </summary>
public static class MeshFactory
{
    /// <summary>A box of <paramref name="size"/> (default a 1 m cube).</summary>
    public static Mesh Cube(Vector3? size = null)
    {
        var h = (size ?? Vector3.One) * 0.5f;
        var b = new MeshBuilder();
        for (var axis = 0; axis < 3; axis++)
        {
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var n = Axis(axis) * sign;
                var u = Axis((axis + 1) % 3);
                var v = Axis((axis + 2) % 3);
                var c = n * h;
                var du = u * h;
                var dv = v * h;
                b.AddQuad(c - du - dv, c + du - dv, c + du + dv, c - du + dv, n);
            }
        }
        return b.Build("Cube");
    }

    /// <summary>A sphere of <paramref name="radius"/> from <paramref name="segments"/> slices around and
    /// <paramref name="rings"/> bands from pole to pole.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 16, int rings = 12)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new MeshBuilder();
        for (var r = 0; r <= rings; r++) LatitudeRing(b, radius, MathF.PI * r / rings, segments, 0f);
        Grid(b, 0, segments + 1, rings);
        return b.Build("Sphere");
    }

    /// <summary>An upright cylinder of <paramref name="height"/> with flat caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 16)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var half = height * 0.5f;
        var first = b.VertexCount;
        for (var row = 0; row < 2; row++)
        {
            for (var s = 0; s <= segments; s++)
            {
                var n = Around(2f * MathF.PI * s / segments);
                b.AddVertex(n * radius + Vector3.UnitY * (row == 0 ? -half : half), n);
            }
        }
        Grid(b, first, segments + 1, 1);
        Cap(b, radius, half, segments, up: true);
        Cap(b, radius, -half, segments, up: false);
        return b.Build("Cylinder");
    }

    /// <summary>An upright capsule: total <paramref name="height"/> (at least two radii), round ends of
    /// <paramref name="capRings"/> bands each (one band makes a blunt point, for ends hidden inside other parts).</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 16, int capRings = 6)
    {
        segments = Math.Max(3, segments);
        capRings = Math.Max(1, capRings);
        var straight = MathF.Max(0f, height - 2f * radius) * 0.5f;
        var b = new MeshBuilder();
        // Rings from the top pole to the bottom pole; the equator ring is doubled so the straight part fits.
        var lastRing = capRings * 2 + 1;
        for (var r = 0; r <= lastRing; r++)
        {
            var top = r <= capRings;
            LatitudeRing(b, radius, MathF.PI * 0.5f * (top ? r : r - 1) / capRings, segments, top ? straight : -straight);
        }
        Grid(b, 0, segments + 1, lastRing);
        return b.Build("Capsule");
    }

    /// <summary>A cone standing on its base, apex up, faceted sides (low-poly look).</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 12)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var half = height * 0.5f;
        var apex = Vector3.UnitY * half;
        for (var s = 0; s < segments; s++)
        {
            var p0 = Around(2f * MathF.PI * s / segments) * radius - Vector3.UnitY * half;
            var p1 = Around(2f * MathF.PI * (s + 1) / segments) * radius - Vector3.UnitY * half;
            var outward = Around(2f * MathF.PI * (s + 0.5f) / segments);
            b.AddFlatTriangle(p0, p1, apex, outward);
        }
        Cap(b, radius, -half, segments, up: false);
        return b.Build("Cone");
    }

    /// <summary>A flat ground plane facing up, <paramref name="width"/> along X by <paramref name="depth"/>
    /// along Z, split into cells. <paramref name="cellColor"/> (cell x, cell z) may tint each cell.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int cellsX = 1, int cellsZ = 1, Func<int, int, Color>? cellColor = null)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var b = new MeshBuilder();
        var cell = new Vector2(width / cellsX, depth / cellsZ);
        var origin = new Vector3(-width * 0.5f, 0f, -depth * 0.5f);
        for (var z = 0; z < cellsZ; z++)
        {
            for (var x = 0; x < cellsX; x++)
            {
                var p = origin + new Vector3(x * cell.X, 0f, z * cell.Y);
                var tint = cellColor?.Invoke(x, z);
                b.AddQuad(p, p + new Vector3(cell.X, 0, 0), p + new Vector3(cell.X, 0, cell.Y), p + new Vector3(0, 0, cell.Y), Vector3.UnitY, tint);
            }
        }
        return b.Build("Plane");
    }

    /// <summary>A mesh from a vertex list and triangles (three indices each); normals are recalculated.</summary>
    public static Mesh FromVertices(Vector3[] vertices, int[] triangles, Color[]? colors = null, string name = "Custom")
    {
        var mesh = new Mesh(name) { vertices = vertices };
        mesh.SetTriangles(triangles);
        if (colors is not null)
        {
            if (colors.Length != vertices.Length) throw new ArgumentException("One colour per vertex.", nameof(colors));
            mesh.colors = colors;
        }
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>A copy with every triangle on its own vertices and face normals: the faceted low-poly look
    /// (a boulder from a coarse sphere).</summary>
    public static Mesh Faceted(Mesh source)
    {
        var b = new MeshBuilder();
        var v = source.vertices;
        var t = source.triangles;
        var centre = source.boundsCenter;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            var outward = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (outward.LengthSquared() < 1e-14f) outward = v[t[i]] - centre;
            var colour = source.colors is null ? (Color?)null : source.colors[t[i]];
            b.AddFlatTriangle(v[t[i]], v[t[i + 1]], v[t[i + 2]], outward, colour);
        }
        return b.Build(source.name + " (faceted)");
    }

    private static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;

    // A unit direction in the ground plane; angle 0 is +Z, a quarter turn is +X.
    private static Vector3 Around(float angle) => new(MathF.Sin(angle), 0f, MathF.Cos(angle));

    // One ring of a round shape at a polar angle from +Y (segments + 1 vertices, the seam doubled),
    // lifted along Y by lift metres; the normals point away from the ring's own centre.
    private static void LatitudeRing(MeshBuilder b, float radius, float polar, int segments, float lift)
    {
        for (var s = 0; s <= segments; s++)
        {
            var n = Around(2f * MathF.PI * s / segments) * MathF.Sin(polar) + Vector3.UnitY * MathF.Cos(polar);
            b.AddVertex(n * radius + Vector3.UnitY * lift, n);
        }
    }

    // Triangles between consecutive rows of a (columns × rows + 1) vertex grid.
    private static void Grid(MeshBuilder b, int first, int columns, int rows)
    {
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns - 1; c++)
            {
                var i0 = first + r * columns + c;
                var i1 = i0 + 1;
                var i2 = i0 + columns;
                var i3 = i2 + 1;
                // Pole rows collapse to one point; their zero-area halves are left out.
                b.AddTriangleIfArea(i0, i2, i1);
                b.AddTriangleIfArea(i1, i2, i3);
            }
        }
    }

    private static void Cap(MeshBuilder b, float radius, float y, int segments, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        var centre = b.AddVertex(new Vector3(0, y, 0), n);
        var first = b.VertexCount;
        for (var s = 0; s < segments; s++) b.AddVertex(Around(2f * MathF.PI * s / segments) * radius + new Vector3(0, y, 0), n);
        for (var s = 0; s < segments; s++) b.AddTriangle(centre, first + s, first + (s + 1) % segments);
    }
}
