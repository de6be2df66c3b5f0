using Engine.Core;

namespace Bleakmoor.Bench.Autoplay;

/// <summary>
/// Observes the frames of the run: opens a <see cref="StageStretch"/> whenever the scene changed, and hands
/// each frame's bytes and collections to the open one. Once the first stretch is past its first minute the
/// allocation sites and types (when asked for) are watched, until the scene changes.
/// </summary>
public sealed class StretchRecorder : IFrameObserver
{
    private readonly List<StageStretch> stretches = new();
    private readonly int framesPerMinute;
    private readonly AllocationSites? sites;
    private readonly AllocatedTypes? types;
    private Scene? scene;
    private int gen0, gen1, gen2;

    public StretchRecorder(int framesPerMinute, AllocationSites? sites, AllocatedTypes? types)
    {
        this.framesPerMinute = framesPerMinute;
        this.sites = sites;
        this.types = types;
        (gen0, gen1, gen2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
    }

    public IReadOnlyList<StageStretch> Stretches => stretches;

    public bool FrameStarting(int frame) => SceneManager.GetActiveScene().buildError is null;

    public void FrameDrawn(int frame) { }

    public void FrameEnded(int frame, in FrameCost cost)
    {
        var now = SceneManager.GetActiveScene();
        if (!ReferenceEquals(now, scene))
        {
            scene = now;
            if (stretches.Count > 0) Watch(false);
            stretches.Add(new StageStretch(now.name, frame, framesPerMinute));
        }
        var (n0, n1, n2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        var open = stretches[^1];
        open.Add(cost.allocatedBytes, n0 - gen0, n1 - gen1, n2 - gen2);
        (gen0, gen1, gen2) = (n0, n1, n2);
        if (stretches.Count == 1 && open.PastFirstMinute) Watch(true);
    }

    private void Watch(bool on)
    {
        if (sites is not null) EngineLoop.Probe = on ? sites : null;
        if (types is not null) types.Listening = on;
    }
}
