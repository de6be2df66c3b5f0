using System.Numerics;
using Engine.Core;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Merges the settled pieces of one group into meshes in world space, drawn with an identity placement and a
/// white colour: positions placed, normals turned exactly as the lit shader turns them, each vertex colour
/// times its material's colour. Only the vertices a piece's sub-mesh uses are copied; a merged mesh is closed
/// and the next begun before it would pass the 16-bit index limit.
/// </summary>
internal sealed class SceneryBaker
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colours = new();
    private readonly List<int> indices = new();
    private int[] remap = new int[256];

    /// <summary>Makes the merged meshes of group <paramref name="groupIndex"/> into <paramref name="into"/>.</summary>
    public void Bake(SettledGroup group, int groupIndex, List<Mesh> into)
    {
        Reset();
        foreach (var watch in group.Members)
        {
            for (var slot = 0; slot < watch.Groups.Length; slot++)
            {
                if (watch.Groups[slot] == groupIndex) Add(watch.Mesh!, Math.Min(slot, watch.Mesh!.subMeshCount - 1), watch.Placement, watch.States[slot].color, into);
            }
        }
        Close(into);
    }

    private void Add(Mesh mesh, int subMesh, Matrix4x4 m, Color colour, List<Mesh> into)
    {
        var range = mesh.GetSubMesh(subMesh);
        if (range.count == 0) return;
        if (positions.Count + Math.Min(mesh.vertexCount, range.count) > Mesh.MaxVertices) Close(into);
        if (remap.Length < mesh.vertexCount) remap = new int[Math.Max(mesh.vertexCount, remap.Length * 2)];
        Array.Fill(remap, -1, 0, mesh.vertexCount);
        var source = mesh.triangles;
        var sourceNormals = mesh.normals;
        var sourceColours = mesh.colors;
        var row0 = new Vector3(m.M11, m.M12, m.M13);
        var row1 = new Vector3(m.M21, m.M22, m.M23);
        var row2 = new Vector3(m.M31, m.M32, m.M33);
        // Divided by the squared axis scales, as the shader does: the inverse transpose for rotation and scale.
        var scale2 = Vector3.Max(new Vector3(row0.LengthSquared(), row1.LengthSquared(), row2.LengthSquared()), new Vector3(1e-8f));
        for (var i = range.start; i < range.start + range.count; i++)
        {
            var v = source[i];
            if (remap[v] < 0)
            {
                remap[v] = positions.Count;
                positions.Add(Vector3.Transform(mesh.vertices[v], m));
                var n = (v < sourceNormals.Length ? sourceNormals[v] : Vector3.UnitY) / scale2;
                normals.Add(row0 * n.X + row1 * n.Y + row2 * n.Z);
                var c = sourceColours is not null && v < sourceColours.Length ? sourceColours[v] : Color.White;
                colours.Add(c * colour);
            }
            indices.Add(remap[v]);
        }
    }

    private void Close(List<Mesh> into)
    {
        if (indices.Count > 0)
        {
            var mesh = new Mesh("Settled scenery")
            {
                vertices = positions.ToArray(),
                normals = normals.ToArray(),
                colors = colours.ToArray(),
            };
            mesh.SetTriangles(indices.ToArray());
            into.Add(mesh);
        }
        Reset();
    }

    private void Reset()
    {
        positions.Clear();
        normals.Clear();
        colours.Clear();
        indices.Clear();
    }
}
