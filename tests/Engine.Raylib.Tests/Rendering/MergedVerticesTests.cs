/*
 * Feeds small meshes to MergedVertices and reads back its raw vertex and index arrays, without a
 * window. Each Add takes a range of a mesh's triangle indices, a placement matrix and a material
 * colour, and appends the transformed vertices behind those already there. Position and Colour
 * decode the flat float array for the checks. The last test uses Fits as the guard before Add, as
 * the 16-bit indices require, and Clear to start over.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Engine.Raylib.Tests.Rendering;

/// <summary>Pieces merged into world space the way the lit shader would have placed and lit them.</summary>
public sealed class MergedVerticesTests
{
    /// <summary>
    /// Floats per vertex; the tests read position at offsets 0 to 2, normal at 3 to 5 and colour
    /// from 6.
    /// </summary>
    private const int Stride = GpuMesh.VertexFloats;

    [Fact]
    public void APiece_IsPlacedInTheWorld_WithItsColourTimesTheMaterials()
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY] };
        mesh.colors = [Color.White, new Color(0.5f, 0.5f, 0.5f), Color.White];
        // The order 0, 2, 1 shows that merged vertices are numbered as the index list first meets
        // them: merged vertex 1 is source vertex 2, placed at (0, 0, 1) * 2 + (10, 0, 5) = (10, 0,
        // 7), and merged vertex 2 is the half-grey source vertex 1.
        mesh.SetTriangles([0, 2, 1]);
        var placement = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(10f, 0f, 5f);
        var merged = new MergedVertices();

        merged.Add(mesh, 0, 3, placement, new Color(1f, 0.5f, 0.25f));

        Assert.Equal(3, merged.VertexCount);
        Assert.Equal(new ushort[] { 0, 1, 2 }, merged.Indices[..3]);
        Assert.Equal(new Vector3(10f, 0f, 5f), Position(merged, 0));
        Assert.Equal(new Vector3(10f, 0f, 7f), Position(merged, 1));
        Assert.Equal(new Vector3(12f, 0f, 5f), Position(merged, 2));
        Assert.Equal(new Color(0.5f, 0.25f, 0.125f, 1f), Colour(merged, 2));
        Assert.Equal(new Vector3(10f, 0f, 5f), merged.Min);
        Assert.Equal(new Vector3(12f, 0f, 7f), merged.Max);
    }

    [Fact]
    public void NormalsOfAStretchedPiece_AreTurnedAsTheShaderTurnsThem()
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitZ] };
        var slanted = Vector3.Normalize(new Vector3(1f, 1f, 0f));
        mesh.normals = [slanted, slanted, slanted];
        mesh.SetTriangles([0, 1, 2]);
        // Scale applies first, then the turn. The normal (0.71, 0.71, 0) becomes about (0.18,
        // 0.71, 0) and then (0, 0.71, -0.18); transforming it like a position would lean it
        // towards the stretched axis instead.
        var placement = Matrix4x4.CreateScale(4f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2f);
        var merged = new MergedVertices();

        merged.Add(mesh, 0, 3, placement, Color.White);

        // The inverse transpose: a surface stretched along x tilts its normal towards y; then turned about y.
        var expected = Vector3.TransformNormal(new Vector3(slanted.X / 4f, slanted.Y, 0f), Matrix4x4.CreateRotationY(MathF.PI / 2f));
        var normal = new Vector3(merged.Vertices[3], merged.Vertices[4], merged.Vertices[5]);
        // Both sides are normalised because only the direction is checked, not the length.
        Assert.True(Vector3.Distance(Vector3.Normalize(expected), Vector3.Normalize(normal)) < 1e-5f, $"{normal}");
    }

    [Fact]
    public void OnlyTheVerticesOfTheSubMesh_AreCopied_AndLaterPiecesFollowTheEarlier()
    {
        var mesh = MeshFactory.Cube();
        // The first sub-mesh is one cube face: six indices that share four vertices, hence 4 and
        // then 8 below.
        mesh.SetSubMeshes([mesh.triangles[..6], mesh.triangles[6..]]);
        var merged = new MergedVertices();

        merged.Add(mesh, 0, 6, Matrix4x4.Identity, Color.White);
        var first = merged.VertexCount;
        merged.Add(mesh, 0, 6, Matrix4x4.CreateTranslation(5f, 0f, 0f), Color.White);

        Assert.Equal(4, first);
        Assert.Equal(8, merged.VertexCount);
        Assert.Equal(12, merged.IndexCount);
        // The second piece's indices are shifted past the first piece's four vertices; unshifted
        // they would draw the first piece again.
        for (var i = 6; i < 12; i++) Assert.InRange(merged.Indices[i], 4, 7);
        Assert.Equal(Position(merged, merged.Indices[0]) + new Vector3(5f, 0f, 0f), Position(merged, merged.Indices[6]));
    }

    [Fact]
    public void Fits_SaysNoBeforeTheSixteenBitLimit()
    {
        var big = MeshFactory.Plane(10f, 10f, 120, 120);
        var merged = new MergedVertices();
        var added = 0;
        while (merged.Fits(big, big.triangles.Length))
        {
            merged.Add(big, 0, big.triangles.Length, Matrix4x4.Identity, Color.White);
            added++;
        }

        // Whole planes only, counted in vertices: the number of indices may exceed the 16-bit
        // range, their values may not.
        Assert.Equal(Mesh.MaxVertices / big.vertexCount, added);
        Assert.True(merged.VertexCount <= Mesh.MaxVertices);
        merged.Clear();
        Assert.True(merged.Fits(big, big.triangles.Length));
    }

    private static Vector3 Position(MergedVertices m, int vertex) =>
        new(m.Vertices[vertex * Stride], m.Vertices[vertex * Stride + 1], m.Vertices[vertex * Stride + 2]);

    private static Color Colour(MergedVertices m, int vertex)
    {
        var o = vertex * Stride + 6;
        return new Color(m.Vertices[o], m.Vertices[o + 1], m.Vertices[o + 2], m.Vertices[o + 3]);
    }
}
