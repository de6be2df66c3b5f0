using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Finds the mesh renderers that stand still — the same placement, mesh and material values for
/// <see cref="SettleFrames"/> frames, opaque and whole — and gathers their material slots into groups by
/// <see cref="SettledLook"/>, so that each group can be merged into one mesh in world space and drawn with
/// one call instead of one per distinct mesh: the walls, floors and props of a stage. A renderer that moves,
/// changes, hides or goes leaves its groups in the same frame (they are made again) and must then stand
/// still twice as long before it joins again, so something that stops and starts does not remake them often.
/// <para>A joined renderer is checked every frame; one drawn on its own only every <see cref="CheckEvery"/>-th
/// (spread over the frames by its place in the list), which is most of the renderers in a fight. Something that
/// moved and came back between two checks may join early; it leaves again at its next change.</para>
/// </summary>
internal sealed class SettledScenery
{
    /// <summary>Frames a renderer stands still before it joins (1.5 s at 60 frames a second).</summary>
    public const int SettleFrames = 90;

    /// <summary>The longest wait after leaving repeatedly (30 s at 60 frames a second).</summary>
    public const int MaxSettleFrames = 1800;

    /// <summary>Frames between two checks of a renderer that is not joined.</summary>
    public const int CheckEvery = 4;

    // Renderers not seen for this many frames are forgotten (a scene that is gone).
    private const int ForgetFrames = 300;

    private readonly Dictionary<MeshRenderer, SettleWatch> watches = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SettledLook, int> groupIndex = new();
    private readonly List<SettledGroup> groups = new();
    private readonly List<SettleWatch> leaving = new();
    private readonly List<MeshRenderer> forgotten = new();

    // The watch of the renderer at each place of the renderer list, found again by its place while the list
    // keeps its order: no lookup by renderer in most frames.
    private SettleWatch?[] byPlace = new SettleWatch?[256];

    public IReadOnlyList<SettledGroup> Groups => groups;

    /// <summary>Renderers watched now (joined or not).</summary>
    public int Watched => watches.Count;

    /// <summary>Looks at a drawable renderer, at <paramref name="place"/> in the renderer list, this frame;
    /// true when a settled group draws it (skip it).</summary>
    public bool Observe(MeshRenderer renderer, int place, in Matrix4x4 placement, int frame)
    {
        var watch = Find(renderer, place);
        if (watch is null)
        {
            watch = new SettleWatch(renderer, SettleFrames);
            watches[renderer] = watch;
            byPlace[place] = watch;
            watch.Refresh(placement, frame);
            return false;
        }
        if (!watch.Joined && (frame + place) % CheckEvery != 0)
        {
            watch.SeenFrame = frame;
            return false;
        }
        var unchanged = watch.Refresh(placement, frame);
        if (watch.Joined)
        {
            if (unchanged) return true;
            Leave(watch);
            return false;
        }
        if (!unchanged || frame - watch.StillSince < watch.WaitFrames || !watch.Mergeable()) return false;
        Join(watch);
        return true;
    }

    /// <summary>After every renderer was observed: the joined ones not seen this frame leave.</summary>
    public void EndFrame(int frame)
    {
        leaving.Clear();
        for (var g = 0; g < groups.Count; g++)
        {
            var members = groups[g].Members;
            for (var i = 0; i < members.Count; i++)
            {
                if (members[i].SeenFrame != frame && !leaving.Contains(members[i])) leaving.Add(members[i]);
            }
        }
        for (var i = 0; i < leaving.Count; i++) Leave(leaving[i]);
        if (frame % ForgetFrames == 0) Forget(frame);
    }

    /// <summary>Forgets everything (the GPU side lets go of its merged meshes).</summary>
    public void Clear()
    {
        watches.Clear();
        Array.Clear(byPlace);
        groups.Clear();
        groupIndex.Clear();
    }

    private SettleWatch? Find(MeshRenderer renderer, int place)
    {
        if (place >= byPlace.Length) Array.Resize(ref byPlace, Math.Max(place + 1, byPlace.Length * 2));
        var known = byPlace[place];
        if (known is not null && ReferenceEquals(known.Renderer, renderer)) return known;
        if (!watches.TryGetValue(renderer, out var watch)) return null;
        byPlace[place] = watch;
        return watch;
    }

    private void Join(SettleWatch watch)
    {
        watch.Groups = new int[watch.Materials.Length];
        for (var slot = 0; slot < watch.Materials.Length; slot++)
        {
            var look = SettledLook.Of(watch.Materials[slot]);
            if (!groupIndex.TryGetValue(look, out var index))
            {
                index = groups.Count;
                groups.Add(new SettledGroup(look));
                groupIndex[look] = index;
            }
            watch.Groups[slot] = index;
            var group = groups[index];
            if (!group.Members.Contains(watch)) group.Members.Add(watch);
            group.Dirty = true;
        }
    }

    private void Leave(SettleWatch watch)
    {
        for (var slot = 0; slot < watch.Groups.Length; slot++)
        {
            var group = groups[watch.Groups[slot]];
            group.Members.Remove(watch);
            group.Dirty = true;
        }
        watch.Groups = [];
        watch.WaitFrames = Math.Min(MaxSettleFrames, watch.WaitFrames * 2);
    }

    private void Forget(int frame)
    {
        forgotten.Clear();
        foreach (var (renderer, watch) in watches)
        {
            if (!watch.Joined && frame - watch.SeenFrame > ForgetFrames) forgotten.Add(renderer);
        }
        for (var i = 0; i < forgotten.Count; i++) watches.Remove(forgotten[i]);
        // A forgotten watch must not be found again by its place.
        if (forgotten.Count > 0) Array.Clear(byPlace);
    }
}
