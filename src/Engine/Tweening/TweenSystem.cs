using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Advances every top-level tween once a frame in the loop's after-Update slot, by the game frame time or,
/// for unscaled tweens, the wall frame time. It registers itself with the loop when the first tween is
/// made. Tweens made during the pass (in an OnComplete) start on the next frame; finished ones are
/// dropped at the end of the pass. A tween that throws is reported and killed; the others go on.
/// </summary>
internal sealed class TweenSystem : EngineSystem
{
    private static readonly TweenSystem instance = new();
    private static readonly List<Tween> roots = new();
    private static bool registered;

    /// <summary>After navigation agents and animators (which place and pose bodies), before particles.</summary>
    public override int Order => SystemOrder.Tweens;

    /// <summary>Every tween made through the factories; those since placed in a sequence are skipped.</summary>
    internal static List<Tween> Roots => roots;

    internal static void Add(Tween tween)
    {
        if (!registered)
        {
            EngineLoop.AddSystem(instance);
            registered = true;
        }
        roots.Add(tween);
    }

    public override void AfterUpdate()
    {
        var scaled = Time.deltaTime;
        var unscaled = Time.unscaledDeltaTime;
        var count = roots.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = roots[i];
            if (tween.parent is not null || !tween.alive) continue;
            try
            {
                tween.Advance(tween.unscaled ? unscaled : scaled);
            }
            catch (Exception e)
            {
                tween.KillSilently();
                EngineLoop.ReportException(e, null);
            }
        }
        Compact();
    }

    public override void OnReset()
    {
        for (var i = 0; i < roots.Count; i++) roots[i].KillSilently();
        roots.Clear();
    }

    private static void Compact()
    {
        var write = 0;
        for (var read = 0; read < roots.Count; read++)
        {
            var tween = roots[read];
            if (tween.parent is not null || !tween.alive) continue;
            roots[write++] = tween;
        }
        if (write < roots.Count) roots.RemoveRange(write, roots.Count - write);
    }
}
