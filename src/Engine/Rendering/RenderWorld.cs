using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Everything drawable that is live now: components add themselves when enabled and leave when disabled
/// or destroyed. The backend reads these lists each frame; an engine reset empties them.
/// </summary>
public static class RenderWorld
{
    private static readonly RenderingSystem system = new();
    private static bool registered;

    public static ComponentList<MeshRenderer> MeshRenderers { get; } = new();

    public static ComponentList<Camera> Cameras { get; } = new();

    public static ComponentList<Light> Lights { get; } = new();

    public static ComponentList<ParticleSystem> ParticleSystems { get; } = new();

    public static ComponentList<Decal> Decals { get; } = new();

    public static ComponentList<BlobShadow> BlobShadows { get; } = new();

    public static ComponentList<TrailRenderer> Trails { get; } = new();

    public static ComponentList<Volume> Volumes { get; } = new();

    /// <summary>Models with a near and a far version, chosen each frame by the main camera's distance.</summary>
    public static ComponentList<LodGroup> LodGroups { get; } = new();

    /// <summary>The first enabled directional light: the moon.</summary>
    public static Light? MainLight
    {
        get
        {
            var lights = Lights.Span;
            for (var i = 0; i < lights.Length; i++)
            {
                if (lights[i].type == LightType.Directional) return lights[i];
            }
            return null;
        }
    }

    /// <summary>The vignette of the first enabled volume that has an active one, or null.</summary>
    public static Vignette? ActiveVignette
    {
        get
        {
            var volumes = Volumes.Span;
            for (var i = 0; i < volumes.Length; i++)
            {
                var profile = volumes[i].profile;
                if (profile is not null && profile.TryGet<Vignette>(out var v) && v.active) return v;
            }
            return null;
        }
    }

    internal static void EnsureSystem()
    {
        if (registered) return;
        registered = true;
        EngineLoop.AddSystem(system);
        EngineLoop.AddSystem(ParticleSimulation.Instance);
    }

    internal static void ClearAll()
    {
        MeshRenderers.Clear();
        Cameras.Clear();
        Lights.Clear();
        ParticleSystems.Clear();
        Decals.Clear();
        BlobShadows.Clear();
        Trails.Clear();
        Volumes.Clear();
        LodGroups.Clear();
    }
}
