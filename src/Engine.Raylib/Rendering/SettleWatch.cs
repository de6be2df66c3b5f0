using System.Numerics;
using Engine.Rendering;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>One mesh renderer as <see cref="SettledScenery"/> last saw it: placement, mesh and materials,
/// since when they have not changed, and which settled group draws each of its material slots.</summary>
internal sealed class SettleWatch
{
    public SettleWatch(MeshRenderer renderer, int waitFrames)
    {
        Renderer = renderer;
        WaitFrames = waitFrames;
    }

    public MeshRenderer Renderer { get; }

    public Matrix4x4 Placement;
    public Mesh? Mesh;
    public int MeshVersion;
    public Material[] Materials = [];
    public MaterialState[] States = [];

    /// <summary>The frame since which nothing changed, and the last frame it was drawable.</summary>
    public int StillSince;
    public int SeenFrame;

    /// <summary>Frames it must stand still before it joins; doubled each time it leaves again.</summary>
    public int WaitFrames;

    /// <summary>Per material slot the settled group that draws it; empty while it is drawn on its own.</summary>
    public int[] Groups = [];

    public bool Joined => Groups.Length > 0;

    /// <summary>Takes the renderer's present state; false when any of it differs from the last one taken.</summary>
    public bool Refresh(Matrix4x4 placement, int frame)
    {
        var r = Renderer;
        var mesh = r.mesh;
        var same = placement == Placement && ReferenceEquals(mesh, Mesh) && mesh is not null && mesh.version == MeshVersion
            && Materials.Length == r.materialCount;
        if (Materials.Length != r.materialCount)
        {
            Materials = new Material[r.materialCount];
            States = new MaterialState[r.materialCount];
        }
        for (var i = 0; i < Materials.Length; i++)
        {
            var m = r.GetMaterialAt(i);
            var state = MaterialState.Of(m);
            same &= ReferenceEquals(m, Materials[i]) && state == States[i];
            Materials[i] = m;
            States[i] = state;
        }
        Placement = placement;
        Mesh = mesh;
        MeshVersion = mesh?.version ?? 0;
        SeenFrame = frame;
        if (!same) StillSince = frame;
        return same;
    }

    /// <summary>True when every slot may be merged and the mesh fits one merged mesh.</summary>
    public bool Mergeable()
    {
        if (Mesh is null || Mesh.vertexCount == 0 || Mesh.triangles.Length == 0 || !float.IsFinite(Placement.M41 + Placement.M42 + Placement.M43)) return false;
        for (var i = 0; i < States.Length; i++)
        {
            if (!States[i].Mergeable) return false;
        }
        return States.Length > 0;
    }
}
