using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws every mesh renderer with the lit shader. Opaque slots are grouped by mesh and sub-mesh and
/// drawn with one instanced call per group; renderers that stand still are merged by look into a few meshes
/// (see <see cref="SettledScenery"/>), drawn after them so the crowd in front hides the ground behind it
/// before it is shaded; transparent slots are sorted back to front and drawn in runs of the same mesh, so
/// the order holds. All instance data of a frame goes up in one upload. With instancing switched off each
/// slot gets its own call and nothing is merged (for comparison).
/// </summary>
internal sealed class MeshPass : IDisposable
{
    private readonly LitPrograms programs = new();
    private readonly InstanceBuffer instances = new(GpuMesh.InstanceFloats * 1024);
    private readonly GpuMeshCache meshes = new();
    private readonly Dictionary<(GpuMesh, int), int> batchIndex = new();
    private readonly List<MeshBatch> batches = new();
    private readonly SettledMeshes settled = new();
    private readonly LoneMeshes lone = new();
    private MeshDrawItem[] opaque = new MeshDrawItem[1024];
    private MeshDrawItem[] transparent = new MeshDrawItem[256];
    private float[] depths = new float[256];
    private int opaqueCount;
    private int transparentCount;
    private int loneFirst;
    private int settledFirst;
    private int transparentFirst;

    public int DrawCalls { get; private set; }

    public int InstancesDrawn { get; private set; }

    /// <summary>Triangles sent in the last frame (the software renderer's cost grows with them).</summary>
    public int TrianglesDrawn { get; private set; }

    /// <summary>Collects, groups, sorts and uploads this frame's instances.</summary>
    public void Prepare(in FrameView view, int frame)
    {
        if (frame % 300 == 0 && meshes.Sweep(frame))
        {
            batchIndex.Clear();
            batches.Clear();
        }
        for (var i = 0; i < batches.Count; i++)
        {
            batches[i].Count = 0;
            batches[i].Dissolving = 0;
            batches[i].Glossy = 0;
        }
        opaqueCount = transparentCount = 0;
        Collect(view, frame);
        settled.Prepare(view, frame);
        Layout();
        instances.Upload((transparentFirst + transparentCount) * GpuMesh.InstanceFloats);
    }

    public void DrawOpaque(in FrameView view)
    {
        DrawCalls = 0;
        InstancesDrawn = 0;
        TrianglesDrawn = 0;
        if (opaqueCount == 0 && settled.Visible.Count == 0) return;
        Begin();
        Rlgl.DisableColorBlend();
        // Variant by variant, so the program changes at most three times.
        for (var variant = 0; variant < LitPrograms.Count; variant++) DrawOpaque(view, variant);
        Rlgl.EnableColorBlend();
        End();
    }

    public void DrawTransparent(in FrameView view)
    {
        if (transparentCount == 0) return;
        Begin();
        programs.Use(LitPrograms.Full, view);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        var runStart = 0;
        for (var i = 1; i <= transparentCount; i++)
        {
            var endsRun = i == transparentCount || transparent[i].batch != transparent[runStart].batch || !RenderQuality.instancing;
            if (!endsRun) continue;
            Draw(batches[transparent[runStart].batch], transparentFirst + runStart, i - runStart);
            runStart = i;
        }
        Rlgl.EnableDepthMask();
        End();
    }

    public void Dispose()
    {
        settled.Dispose();
        lone.Dispose();
        meshes.Dispose();
        instances.Dispose();
        programs.Dispose();
    }

    private void DrawOpaque(in FrameView view, int variant)
    {
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (batch.Count == 0 || batch.Merged || LitPrograms.VariantFor(batch.Glossy > 0, batch.Dissolving > 0) != variant) continue;
            programs.Use(variant, view);
            if (RenderQuality.instancing) Draw(batch, batch.First, batch.Count);
            else
            {
                for (var i = 0; i < batch.Count; i++) Draw(batch, batch.First + i, 1);
            }
        }
        if ((variant & LitPrograms.Dissolving) != 0) return;
        var merged = lone.Drawn;
        for (var i = 0; i < merged.Count; i++)
        {
            if (LitPrograms.VariantFor(merged[i].Look.glossiness > 0f, false) != variant) continue;
            programs.Use(variant, view);
            Draw(merged[i].Batch!, loneFirst + i, 1);
        }
        var parts = settled.Visible;
        for (var i = 0; i < parts.Count; i++)
        {
            if (LitPrograms.VariantFor(parts[i].Look.glossiness > 0f, false) != variant) continue;
            programs.Use(variant, view);
            Draw(parts[i].Batch, settledFirst + i, 1);
        }
    }

    private void Collect(in FrameView view, int frame)
    {
        var renderers = RenderWorld.MeshRenderers.Span;
        for (var r = 0; r < renderers.Length; r++)
        {
            var renderer = renderers[r];
            var mesh = renderer.mesh;
            if (!renderer.visible || mesh is null || renderer.materialCount == 0) continue;
            var t = renderer.transform;
            var placement = t.localToWorldMatrix;
            if (RenderQuality.instancing && settled.Observe(renderer, r, placement, frame)) continue;
            var scale = t.lossyScale;
            var radius = mesh.boundsSize.Length() * 0.5f * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            var centre = Vector3.Transform(mesh.boundsCenter, placement);
            if (!view.Frustum.Intersects(centre, radius)) continue;
            var gpu = meshes.Get(mesh, frame);
            if (gpu is null) continue;
            for (var slot = 0; slot < renderer.materialCount; slot++)
            {
                var material = renderer.GetMaterialAt(slot);
                var item = new MeshDrawItem { batch = BatchFor(gpu, mesh, Math.Min(slot, mesh.subMeshCount - 1)), renderer = renderer, material = material, placement = placement };
                if (material.transparent) AddTransparent(item, Vector3.DistanceSquared(centre, view.CameraPosition));
                else AddOpaque(item);
            }
        }
    }

    private int BatchFor(GpuMesh gpu, Mesh mesh, int subMesh)
    {
        if (batchIndex.TryGetValue((gpu, subMesh), out var index)) return index;
        var range = mesh.GetSubMesh(subMesh);
        batches.Add(new MeshBatch(gpu, range.start, range.count));
        index = batches.Count - 1;
        batchIndex[(gpu, subMesh)] = index;
        return index;
    }

    private void AddOpaque(MeshDrawItem item)
    {
        if (opaqueCount == opaque.Length) Array.Resize(ref opaque, opaque.Length * 2);
        opaque[opaqueCount++] = item;
        var batch = batches[item.batch];
        batch.Count++;
        if (item.material.dissolveAmount > 0f) batch.Dissolving++;
        if (item.material.glossiness > 0f) batch.Glossy++;
    }

    private void AddTransparent(MeshDrawItem item, float distanceSquared)
    {
        if (transparentCount == transparent.Length)
        {
            Array.Resize(ref transparent, transparent.Length * 2);
            Array.Resize(ref depths, transparent.Length);
        }
        // Negated so an ascending sort puts the farthest first.
        depths[transparentCount] = -distanceSquared;
        transparent[transparentCount++] = item;
    }

    // Opaque instances are placed batch after batch (a counting sort), then one for each merged mesh of lone
    // pieces, one for each settled one, then the transparent instances, far to near.
    private void Layout()
    {
        // Merged meshes are fewer than the pieces merged into them, which have no instance of their own.
        instances.Reserve((opaqueCount + settled.Visible.Count + transparentCount) * GpuMesh.InstanceFloats);
        var data = instances.Data;
        loneFirst = LayoutOpaque(data);
        var merged = lone.Drawn;
        for (var i = 0; i < merged.Count; i++) InstanceWriter.WriteSettled(data, (loneFirst + i) * GpuMesh.InstanceFloats, merged[i].Look);
        settledFirst = loneFirst + merged.Count;
        var parts = settled.Visible;
        for (var i = 0; i < parts.Count; i++) InstanceWriter.WriteSettled(data, (settledFirst + i) * GpuMesh.InstanceFloats, parts[i].Look);
        transparentFirst = settledFirst + parts.Count;
        if (transparentCount > 1) Array.Sort(depths, transparent, 0, transparentCount);
        for (var i = 0; i < transparentCount; i++)
        {
            InstanceWriter.Write(data, (transparentFirst + i) * GpuMesh.InstanceFloats, transparent[i].placement, transparent[i].material);
        }
    }

    // Writes the opaque instances of the batches drawn instanced and merges the lone ones; returns the
    // instances written.
    private int LayoutOpaque(float[] data)
    {
        var next = 0;
        lone.Begin();
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            batch.Merged = RenderQuality.instancing && batch.Count > 0 && lone.Takes(batch);
            batch.First = next;
            if (!batch.Merged) next += batch.Count;
            batch.Count = 0;
        }
        for (var i = 0; i < opaqueCount; i++)
        {
            ref var item = ref opaque[i];
            var batch = batches[item.batch];
            if (batch.Merged) lone.Add(item.renderer.mesh!, batch, item.placement, item.material);
            else InstanceWriter.Write(data, (batch.First + batch.Count) * GpuMesh.InstanceFloats, item.placement, item.material);
            batch.Count++;
        }
        lone.Upload();
        return next;
    }

    private void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // Front faces wind clockwise on screen in the left-handed world, so GL's "front" is our back.
        Rlgl.SetCullFace(GlConstants.CullFront);
        programs.BeginPass();
    }

    private unsafe void Draw(MeshBatch batch, int firstInstance, int count)
    {
        batch.Mesh.BindInstances(instances.Id, firstInstance * GpuMesh.InstanceFloats);
        Rlgl.DrawVertexArrayElementsInstanced(batch.IndexStart, batch.IndexCount, null, count);
        DrawCalls++;
        InstancesDrawn += count;
        TrianglesDrawn += count * batch.IndexCount / 3;
    }

    private static void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(GlConstants.CullBack);
    }
}
