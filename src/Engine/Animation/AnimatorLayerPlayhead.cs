using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// One layer of one animator while it runs: the current state, the play head in normalised time, the
/// weight and the blend a renderer may show after a transition with a duration.
/// </summary>
/// <remarks>
/// A frame of <c>dt</c> seconds goes: transitions that can be taken now (any-state ones first, then the
/// state's own, each list in order) are taken; then the play head runs forward, firing each event whose
/// time it passes, and stops early at the next exit time of the state's transitions, where those are
/// tested again. The time left over after a transition carries on into the new state, so a long frame
/// fires every event it passes over, each once, in time order.
/// </remarks>
internal sealed class AnimatorLayerPlayhead
{
    // A chain of transitions longer than this in one frame is a loop in the data; the rest waits a frame.
    private const int MaxTransitionsPerFrame = 8;

    private readonly AnimatorControllerLayer layer;
    private bool entryPending;
    private bool warnedChain;
    private float blendStep;

    public AnimatorLayerPlayhead(AnimatorControllerLayer layer)
    {
        this.layer = layer;
        Weight = layer.defaultWeight;
        State = layer.defaultState!;
        Enter(State, 0d, 0f);
    }

    public AnimatorControllerLayer Layer => layer;

    public AnimatorState State { get; private set; }

    /// <summary>Normalised time in <see cref="State"/>.</summary>
    public double NormalizedTime { get; private set; }

    public float Weight { get; set; }

    /// <summary>Changes with every state entered, so a frame notices a Play made by an event handler.</summary>
    public int Version { get; private set; }

    public AnimatorState? Previous { get; private set; }

    public double PreviousTime { get; private set; }

    public float BlendDuration { get; private set; }

    public float BlendElapsed { get; private set; }

    /// <summary>Starts <paramref name="next"/> at <paramref name="normalizedTime"/>; events exactly there fire
    /// on the next advance. With <paramref name="blend"/> seconds the old state is kept for the pose.</summary>
    public void Enter(AnimatorState next, double normalizedTime, float blend)
    {
        if (blend > 0f)
        {
            Previous = State;
            PreviousTime = NormalizedTime;
        }
        else Previous = null;
        BlendDuration = blend;
        BlendElapsed = 0f;
        State = next;
        NormalizedTime = normalizedTime;
        entryPending = true;
        Version++;
    }

    /// <summary>Runs the layer for <paramref name="deltaTime"/> seconds (the animator's speed applied).
    /// False when an event handler switched the animator off or gave it another controller: stop it.</summary>
    public bool Advance(Animator animator, float deltaTime)
    {
        blendStep = deltaTime;
        var keepGoing = Run(animator, deltaTime);
        AdvanceBlend(blendStep);
        return keepGoing;
    }

    private bool Run(Animator animator, float deltaTime)
    {
        var remaining = (double)deltaTime;
        var taken = 0;
        var crossingFrom = double.NaN;
        var crossing = double.NaN;
        while (true)
        {
            if (TryTransition(animator, crossingFrom, crossing))
            {
                // A blend that starts now runs for what is left of the frame.
                blendStep = (float)remaining;
                if (++taken >= MaxTransitionsPerFrame)
                {
                    WarnChain(animator);
                    return true;
                }
                crossingFrom = crossing = double.NaN;
                continue;
            }
            var current = State;
            var rate = (double)current.speed / current.length;
            var from = NormalizedTime;
            var to = from + remaining * rate;
            var exit = AnimatorTransitions.NextExitOfState(current, from);
            var until = Math.Min(exit, to);
            var entered = Version;
            var binding = animator.bindingVersion;
            var inclusive = entryPending;
            entryPending = false;
            FireEvents(animator, current, from, until, inclusive);
            if (animator.bindingVersion != binding || !animator.isActiveAndEnabled) return false;
            // A handler called Play: the new state starts from where it was put, next frame.
            if (Version != entered) return true;
            NormalizedTime = until;
            if (exit > to) return true;
            remaining = Math.Max(0d, remaining - (exit - from) / rate);
            crossingFrom = from;
            crossing = exit;
        }
    }

    private bool TryTransition(Animator animator, double crossingFrom, double crossing)
    {
        var any = layer.anyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.canTransitionToSelf && t.destinationState == State) continue;
            if (AnimatorTransitions.ConditionsHold(animator, t)) return Take(animator, t);
        }
        var own = State.transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (t.hasExitTime && !AnimatorTransitions.ExitReached(State, t, NormalizedTime, crossingFrom, crossing)) continue;
            if (AnimatorTransitions.ConditionsHold(animator, t)) return Take(animator, t);
        }
        return false;
    }

    private bool Take(Animator animator, AnimatorStateTransition transition)
    {
        AnimatorTransitions.ConsumeTriggers(animator, transition);
        Enter(transition.destinationState, 0d, transition.duration);
        return true;
    }

    // Fires the events of one stretch of the time line, [from, until] on entry, (from, until] after.
    private void FireEvents(Animator animator, AnimatorState current, double from, double until, bool inclusive)
    {
        var events = current.sortedEvents;
        if (events.Length == 0) return;
        var entered = Version;
        var binding = animator.bindingVersion;
        // A state that does not loop passes each event once; a looping one once per loop k, at k + its time.
        var firstLoop = current.loop ? Math.Max(0d, Math.Floor(from) - 1d) : 0d;
        var lastLoop = current.loop ? Math.Floor(until) : 0d;
        for (var k = firstLoop; k <= lastLoop; k++)
        {
            for (var i = 0; i < events.Length; i++)
            {
                var at = k + events[i].time;
                if (at > until) break;
                if (at < from || (at == from && !inclusive)) continue;
                NormalizedTime = at;
                AnimationEventDispatcher.Dispatch(animator, events[i]);
                if (Version != entered || animator.bindingVersion != binding || !animator.isActiveAndEnabled) return;
            }
        }
    }

    private void AdvanceBlend(float deltaTime)
    {
        if (Previous is null) return;
        BlendElapsed += deltaTime;
        if (BlendElapsed >= BlendDuration)
        {
            Previous = null;
            return;
        }
        PreviousTime += deltaTime * (double)Previous.speed / Previous.length;
    }

    private void WarnChain(Animator animator)
    {
        if (warnedChain) return;
        warnedChain = true;
        Log.Warning($"Animator on '{animator.gameObject.name}', layer '{layer.name}': {MaxTransitionsPerFrame} transitions in one frame; the states pass each other back and forth.");
    }
}
