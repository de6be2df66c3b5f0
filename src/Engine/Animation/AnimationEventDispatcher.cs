using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Delivers an animation event to every enabled behaviour of the animator's object that has the named
/// method, in component order. Each call is guarded: an exception is reported and the other receivers,
/// the animator and the frame go on.
/// </summary>
internal static class AnimationEventDispatcher
{
    private static readonly Dictionary<(Type, string), AnimationEventInvoker?> invokers = new();

    // Receivers are gathered before any is called, so a handler that adds or removes components does not
    // shift the walk. Nested deliveries use the tail of the same list.
    private static readonly List<(Behaviour target, AnimationEventInvoker invoker)> receivers = new();

    public static void Dispatch(Animator animator, AnimationEvent animationEvent)
    {
        var start = receivers.Count;
        var components = animator.gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed || !b.enabled) continue;
            var invoker = Resolve(b.GetType(), animationEvent.functionName);
            if (invoker is not null) receivers.Add((b, invoker));
        }
        var end = receivers.Count;
        if (end == start) WarnNoReceiver(animator, animationEvent);
        for (var i = start; i < end; i++)
        {
            var (target, invoker) = receivers[i];
            if (target.IsDestroyed) continue;
            try { invoker.Invoke(target, animationEvent); }
            catch (Exception e) { EngineLoop.ReportException(e, target); }
        }
        receivers.RemoveRange(start, end - start);
    }

    private static AnimationEventInvoker? Resolve(Type type, string name)
    {
        if (invokers.TryGetValue((type, name), out var invoker)) return invoker;
        invoker = AnimationEventInvoker.Create(type, name);
        invokers.Add((type, name), invoker);
        return invoker;
    }

    private static void WarnNoReceiver(Animator animator, AnimationEvent animationEvent)
    {
        if (animationEvent.warnedNoReceiver) return;
        animationEvent.warnedNoReceiver = true;
        Log.Warning($"Animation event '{animationEvent.functionName}' on '{animator.gameObject.name}' has no receiver: no enabled behaviour there has such a method.");
    }
}
