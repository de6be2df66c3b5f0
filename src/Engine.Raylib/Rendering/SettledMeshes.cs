using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The GPU side of <see cref="SettledScenery"/>: each group's merged meshes, made again when the group
/// changed, and the ones the camera sees this frame, each drawn as one instance with an identity placement.
/// </summary>
internal sealed class SettledMeshes : IDisposable
{
    private readonly SettledScenery scenery = new();
    private readonly SceneryBaker baker = new();
    private readonly List<List<SettledPart>> parts = new();
    private readonly List<SettledPart> visible = new();

    /// <summary>The merged meshes in view this frame, after <see cref="Prepare"/>.</summary>
    public List<SettledPart> Visible => visible;

    /// <summary>True when a merged mesh draws this renderer this frame (see <see cref="SettledScenery.Observe"/>).</summary>
    public bool Observe(MeshRenderer renderer, int place, in Matrix4x4 placement, int frame) => scenery.Observe(renderer, place, placement, frame);

    /// <summary>After every renderer was observed: lets go of the ones gone, remakes changed groups, culls.</summary>
    public void Prepare(in FrameView view, int frame)
    {
        scenery.EndFrame(frame);
        var groups = scenery.Groups;
        visible.Clear();
        for (var g = 0; g < groups.Count; g++)
        {
            if (parts.Count == g) parts.Add(new List<SettledPart>());
            if (groups[g].Dirty) Remake(groups[g], g);
            foreach (var part in parts[g])
            {
                if (view.Frustum.Intersects(part.Centre, part.Radius)) visible.Add(part);
            }
        }
    }

    public void Dispose()
    {
        foreach (var list in parts)
        {
            foreach (var part in list) part.Dispose();
            list.Clear();
        }
        scenery.Clear();
    }

    private void Remake(SettledGroup group, int index)
    {
        group.Dirty = false;
        var list = parts[index];
        foreach (var part in list) part.Dispose();
        list.Clear();
        baker.Bake(group, index, list);
    }
}
