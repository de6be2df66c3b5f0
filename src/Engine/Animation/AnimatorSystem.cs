using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Advances every active, enabled animator once a frame in the loop's after-Update slot, by the game
/// (scaled) frame time, so parameters set in Update take effect the same frame. Animators enabled during
/// the pass start with the next frame. It registers itself with the loop when the first animator wakes.
/// </summary>
internal sealed class AnimatorSystem : EngineSystem
{
    private static readonly AnimatorSystem instance = new();
    private static readonly List<Animator?> animators = new();
    private static bool registered;
    private static bool dirty;

    /// <summary>After navigation agents (which move bodies), before tweens.</summary>
    public override int Order => SystemOrder.Animation;

    internal static void Register(Animator animator)
    {
        if (!registered)
        {
            EngineLoop.AddSystem(instance);
            registered = true;
        }
        if (animator.systemIndex >= 0) return;
        animator.systemIndex = animators.Count;
        animators.Add(animator);
    }

    internal static void Unregister(Animator animator)
    {
        var i = animator.systemIndex;
        if (i >= 0 && i < animators.Count && ReferenceEquals(animators[i], animator))
        {
            animators[i] = null;
            dirty = true;
        }
        animator.systemIndex = -1;
    }

    public override void AfterUpdate()
    {
        var deltaTime = Time.deltaTime;
        var count = animators.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = animators[i];
            if (animator is null) continue;
            try { animator.Advance(deltaTime); }
            catch (Exception e) { EngineLoop.ReportException(e, animator); }
        }
        if (dirty) Compact();
    }

    public override void OnReset()
    {
        for (var i = 0; i < animators.Count; i++)
        {
            if (animators[i] is { } animator) animator.systemIndex = -1;
        }
        animators.Clear();
        dirty = false;
    }

    private static void Compact()
    {
        var write = 0;
        for (var read = 0; read < animators.Count; read++)
        {
            var animator = animators[read];
            if (animator is null) continue;
            animator.systemIndex = write;
            animators[write++] = animator;
        }
        animators.RemoveRange(write, animators.Count - write);
        dirty = false;
    }
}
