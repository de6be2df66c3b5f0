namespace Engine.Raylib.Rendering;

/// <summary>
/// Merges the settled pieces of one group (see <see cref="MergedVertices"/>) into GPU meshes: one, or the
/// next begun whenever the one before would pass the 16-bit index limit.
/// </summary>
internal sealed class SceneryBaker
{
    private readonly MergedVertices merged = new();

    /// <summary>Merges the slots of group <paramref name="groupIndex"/>'s members, in member order.</summary>
    public void Bake(SettledGroup group, int groupIndex, List<SettledPart> into)
    {
        merged.Clear();
        foreach (var watch in group.Members)
        {
            var mesh = watch.Mesh!;
            for (var slot = 0; slot < watch.Groups.Length; slot++)
            {
                if (watch.Groups[slot] != groupIndex) continue;
                var range = mesh.GetSubMesh(Math.Min(slot, mesh.subMeshCount - 1));
                if (range.count == 0) continue;
                if (!merged.Fits(mesh, range.count)) Close(group, into);
                merged.Add(mesh, range.start, range.count, watch.Placement, watch.States[slot].color);
            }
        }
        Close(group, into);
    }

    private void Close(SettledGroup group, List<SettledPart> into)
    {
        if (merged.IndexCount > 0)
        {
            var gpu = new GpuMesh(merged.Vertices, merged.VertexCount, merged.Indices, merged.IndexCount, dynamic: false);
            var centre = (merged.Min + merged.Max) * 0.5f;
            into.Add(new SettledPart(gpu, merged.IndexCount, group.Look, centre, (merged.Max - merged.Min).Length() * 0.5f));
        }
        merged.Clear();
    }
}
