namespace Engine.Animation;

/// <summary>The tests a transition makes: its conditions against an animator's parameters, and where on a
/// state's time line its exit time falls.</summary>
internal static class AnimatorTransitions
{
    public static bool ConditionsHold(Animator animator, AnimatorStateTransition transition)
    {
        var conditions = transition.conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Holds(animator, conditions[i])) return false;
        }
        return true;
    }

    /// <summary>Clears every trigger the transition tests: a trigger serves one transition only.</summary>
    public static void ConsumeTriggers(Animator animator, AnimatorStateTransition transition)
    {
        var conditions = transition.conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (c.parameterType == AnimatorControllerParameterType.Trigger) animator.intValues[c.parameterIndex] = 0;
        }
    }

    /// <summary>The first normalised time after <paramref name="from"/> at which the exit time of
    /// <paramref name="transition"/> is met: once for a state that does not loop (or an exit time of 1 or
    /// more), once per loop otherwise. Infinity when it lies behind.</summary>
    public static double NextExit(AnimatorState state, AnimatorStateTransition transition, double from)
    {
        double exit = transition.exitTime;
        if (!state.loop || exit >= 1d) return exit > from ? exit : double.PositiveInfinity;
        var at = Math.Floor(from - exit) + 1d + exit;
        // Rounding in (from - exit) can land on or before the start; the next loop's point is the one.
        return at > from ? at : at + 1d;
    }

    /// <summary>Has the play head met the exit time of <paramref name="transition"/>? A per-loop exit time
    /// counts only at the very point the play head stopped on (<paramref name="crossing"/>, reached from
    /// <paramref name="crossingFrom"/>); any other exit time counts from then on.</summary>
    public static bool ExitReached(AnimatorState state, AnimatorStateTransition transition, double time, double crossingFrom, double crossing)
    {
        if (!state.loop || transition.exitTime >= 1f) return time >= transition.exitTime;
        return !double.IsNaN(crossing) && NextExit(state, transition, crossingFrom) == crossing;
    }

    /// <summary>The nearest exit time of any of the state's transitions after <paramref name="from"/>.</summary>
    public static double NextExitOfState(AnimatorState state, double from)
    {
        var next = double.PositiveInfinity;
        if (!state.hasExitTransitions) return next;
        var transitions = state.transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            if (!transitions[i].hasExitTime) continue;
            var at = NextExit(state, transitions[i], from);
            if (at < next) next = at;
        }
        return next;
    }

    private static bool Holds(Animator animator, AnimatorCondition c)
    {
        var i = c.parameterIndex;
        switch (c.mode)
        {
            case AnimatorConditionMode.If: return animator.intValues[i] != 0;
            case AnimatorConditionMode.IfNot: return animator.intValues[i] == 0;
            case AnimatorConditionMode.Greater: return Number(animator, c) > c.threshold;
            case AnimatorConditionMode.Less: return Number(animator, c) < c.threshold;
            case AnimatorConditionMode.Equals: return animator.intValues[i] == c.threshold;
            default: return animator.intValues[i] != c.threshold;
        }
    }

    private static float Number(Animator animator, AnimatorCondition c) =>
        c.parameterType == AnimatorControllerParameterType.Float ? animator.floatValues[c.parameterIndex] : animator.intValues[c.parameterIndex];
}
