/*
 * Checks the geometry that MeshFactory builds and the index rules of Mesh.SetTriangles. A table of
 * closed shapes centred on the origin feeds one theory, which tests normals, winding and bounds by
 * the same arithmetic for every row. The plane and the tent are open surfaces, so they have tests
 * of their own. Throughout, a triangle a, b, c faces the way Cross(b - a, c - a) points.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshFactoryTests
{
    /// <summary>
    /// Each row pairs a mesh with its full extents, not half of them: a radius of 0.5 gives a width
    /// of 1. The name only labels failure messages.
    /// </summary>
    public static TheoryData<string, Mesh, Vector3> Shapes => new()
    {
        { "cube", MeshFactory.Cube(new Vector3(2f, 1f, 3f)), new Vector3(2f, 1f, 3f) },
        { "sphere", MeshFactory.Sphere(0.5f, 16, 12), new Vector3(1f, 1f, 1f) },
        { "cylinder", MeshFactory.Cylinder(0.5f, 2f, 16), new Vector3(1f, 2f, 1f) },
        { "capsule", MeshFactory.Capsule(0.5f, 2f, 16, 6), new Vector3(1f, 2f, 1f) },
        // One band per end: blunt points; six sides, so narrower across X than along Z as the stone below.
        { "blunt capsule", MeshFactory.Capsule(0.5f, 2f, 6, 1), new Vector3(MathF.Sin(MathF.PI / 3f), 2f, 1f) },
        { "cone", MeshFactory.Cone(0.5f, 1f, 12), new Vector3(1f, 1f, 1f) },
        // Six slices around: the widest points along X are at ±60°, so it is narrower across X than along Z.
        { "faceted stone", MeshFactory.Faceted(MeshFactory.Sphere(0.4f, 6, 4)), new Vector3(0.8f * MathF.Sin(MathF.PI / 3f), 0.8f, 0.8f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ClosedShapes_HaveUnitOutwardNormals_FrontFacesOutwards_AndTheirSize(string name, Mesh mesh, Vector3 size)
    {
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        Assert.Equal(v.Length, n.Length);
        for (var i = 0; i < v.Length; i++)
        {
            Assert.True(MathF.Abs(n[i].Length() - 1f) < 1e-4f, $"{name}: normal {i} is not of unit length");
            // The small negative limit lets rounding through where a normal stands almost at right
            // angles to its position vector.
            Assert.True(Vector3.Dot(n[i], v[i]) > -1e-4f, $"{name}: normal {i} points inwards");
        }
        for (var i = 0; i < t.Length; i += 3)
        {
            // The cross product gives the side the winding faces. Comparing it with the centroid
            // works because these shapes are convex and surround the origin, so outwards means
            // away from it; an off-centre or hollow mesh could not be tested this way.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{name}: triangle {i / 3} faces inwards");
        }
        AssertClose(size * -0.5f, mesh.boundsMin, name);
        AssertClose(size * 0.5f, mesh.boundsMax, name);
    }

    [Fact]
    public void Plane_FacesUpAndCarriesItsCellColours()
    {
        var plane = MeshFactory.Plane(4f, 2f, 4, 2, (x, z) => x == 0 && z == 0 ? Color.Red : Color.White);
        Assert.All(plane.normals, normal => Assert.Equal(Vector3.UnitY, normal));
        var v = plane.vertices;
        var t = plane.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            Assert.True(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Y > 0f);
        }
        // Width 4 and depth 2 around the origin give X from -2 to 2 and Z from -1 to 1, with no
        // height.
        Assert.Equal(new Vector3(-2f, 0f, -1f), plane.boundsMin);
        Assert.Equal(new Vector3(2f, 0f, 1f), plane.boundsMax);
        Assert.Contains(Color.Red, plane.colors!);
        // 4 x 2 cells with four vertices each: neighbours share none, so a cell's colour does not
        // blend into the next.
        Assert.Equal(8 * 4, plane.vertexCount);
    }

    [Fact]
    public void FromVertices_RecalculatesSmoothNormals()
    {
        // A tent of two triangles sharing the ridge: the ridge normals lean up between both faces.
        Vector3[] vertices = [new(-1, 0, 0), new(0, 1, -1), new(0, 1, 1), new(1, 0, 0)];
        // By this winding the left face has the cross product (-2, 2, 0) and the right one (2, 2,
        // 0). Their sum at the ridge is (0, 4, 0), which normalises to straight up, while the
        // outer corners keep the lean of their single face.
        int[] triangles = [0, 2, 1, 3, 1, 2];
        var mesh = MeshFactory.FromVertices(vertices, triangles);
        Assert.Equal(Vector3.UnitY, mesh.normals[1]);
        Assert.True(mesh.normals[0].X < 0f && mesh.normals[0].Y > 0f);
        Assert.True(mesh.normals[3].X > 0f && mesh.normals[3].Y > 0f);
    }

    [Fact]
    public void Triangles_ThatPointPastTheVertices_AreRefused()
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        // Three vertices allow indices 0 to 2, so 3 is out of range; the next call fails for
        // another reason, as two indices make no whole triangle.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles([0, 1, 3]));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1]));
        var before = mesh.version;
        mesh.SetTriangles([0, 2, 1]);
        Assert.True(mesh.version > before);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, string name) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{name}: expected {expected}, got {actual}");
}
