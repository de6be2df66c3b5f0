/*
 * Walks a controller from its parameters down through layers, states, transitions and conditions,
 * writing the indices it finds back onto those same objects. Resolve is the way in: it indexes the
 * parameters first, because blend parameters and conditions further down are looked up in that
 * table through IndexOf. Each helper passes down a growing text of where it is, which ends up in
 * the exception message. Results are written while the checks go on, so a fault can leave the
 * earlier part of the graph already filled in.
 */
namespace Engine.Animation;

/// <summary>
/// Checks a controller's graph and resolves its names to indices, so the animators never look a name up
/// while they run. Throws <see cref="InvalidOperationException"/> at the first fault, naming where it is.
/// </summary>
internal static class AnimatorControllerValidator
{
    /// <summary>
    /// Needs at least one layer, and gives each layer its position in the list as its index.
    /// </summary>
    public static void Resolve(AnimatorController controller)
    {
        if (controller.layers.Count == 0) throw Fault(controller, "has no layer");
        // Must come before the layers, whose blends and conditions read the hash table filled
        // here.
        ResolveParameters(controller);
        var layers = controller.layers;
        for (var i = 0; i < layers.Count; i++)
        {
            // Compares with the earlier layers only, so each pair is checked once; layer 2 is held
            // against 0 and 1.
            for (var j = 0; j < i; j++)
            {
                if (layers[j].name == layers[i].name) throw Fault(controller, $"has two layers named '{layers[i].name}'");
            }
            layers[i].index = i;
            ResolveLayer(controller, layers[i]);
        }
    }

    private static void ResolveParameters(AnimatorController controller)
    {
        var byHash = controller.parameterIndexByHash;
        // Emptied first, so entries left by a run that ended in a fault are not taken for
        // duplicates.
        byHash.Clear();
        var parameters = controller.parameters;
        var types = new AnimatorControllerParameterType[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            types[i] = p.type;
            // The table is keyed by hash, so two different names with one hash cannot both be
            // stored. The message tells that case from a plain repeated name, since the cure
            // differs.
            if (byHash.TryGetValue(p.nameHash, out var other))
            {
                var what = parameters[other].name == p.name ? $"has two parameters named '{p.name}'" : $"has parameters '{parameters[other].name}' and '{p.name}' with the same hash; rename one";
                throw Fault(controller, what);
            }
            byHash.Add(p.nameHash, i);
        }
        controller.parameterTypes = types;
    }

    /// <summary>
    /// Indexes the states by hash and list position, then checks the start state, the any-state
    /// transitions and each state in turn.
    /// </summary>
    private static void ResolveLayer(AnimatorController controller, AnimatorControllerLayer layer)
    {
        var where = $"layer '{layer.name}'";
        var states = layer.states;
        if (states.Count == 0) throw Fault(controller, $"{where} has no state");
        layer.stateIndexByHash.Clear();
        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (layer.stateIndexByHash.TryGetValue(state.nameHash, out var other))
            {
                var what = states[other].name == state.name ? $"has two states named '{state.name}'" : $"has states '{states[other].name}' and '{state.name}' with the same hash; rename one";
                throw Fault(controller, $"{where} {what}");
            }
            layer.stateIndexByHash.Add(state.nameHash, i);
            state.index = i;
        }
        // Cannot be null here: without an explicit choice it is the first state, and an empty list
        // was refused above. The setter takes any state, so the owning layer is compared by
        // reference now.
        if (layer.defaultState!.layer != layer) throw Fault(controller, $"{where} starts in state '{layer.defaultState.name}' of another layer");
        for (var i = 0; i < layer.anyStateTransitions.Count; i++)
        {
            ResolveTransition(controller, layer, $"{where}, any state", layer.anyStateTransitions[i]);
        }
        for (var i = 0; i < states.Count; i++) ResolveState(controller, layer, states[i]);
    }

    private static void ResolveState(AnimatorController controller, AnimatorControllerLayer layer, AnimatorState state)
    {
        var where = $"layer '{layer.name}', state '{state.name}'";
        state.blendXIndex = ResolveBlend(controller, where, state.blendParameterX);
        state.blendYIndex = ResolveBlend(controller, where, state.blendParameterY);
        // Starts from false so the result depends on the present transitions alone; one with an
        // exit time is enough to make it true.
        state.hasExitTransitions = false;
        for (var i = 0; i < state.transitions.Count; i++)
        {
            var transition = state.transitions[i];
            ResolveTransition(controller, layer, where, transition);
            state.hasExitTransitions |= transition.hasExitTime;
        }
        // The play head stops scanning at the first event past its target time, so an unsorted
        // array would make it miss events.
        state.sortedEvents = SortByTime(state.events);
    }

    /// <summary>
    /// Gives -1 when the state names no parameter; a name that is unknown or not a float is a fault
    /// instead.
    /// </summary>
    private static int ResolveBlend(AnimatorController controller, string where, string? parameter)
    {
        if (parameter is null) return -1;
        var index = IndexOf(controller, parameter);
        if (index < 0) throw Fault(controller, $"{where} blends by unknown parameter '{parameter}'");
        if (controller.parameters[index].type != AnimatorControllerParameterType.Float)
        {
            throw Fault(controller, $"{where} blends by '{parameter}', which is not a float");
        }
        return index;
    }

    /// <summary>
    /// Checks where a transition leads and what can trigger it, then resolves its conditions. The
    /// layer is compared by reference, so a layer of the same name in another controller does not
    /// pass.
    /// </summary>
    private static void ResolveTransition(AnimatorController controller, AnimatorControllerLayer layer, string where, AnimatorStateTransition transition)
    {
        var destination = transition.destinationState;
        where = $"{where}: the transition to '{destination.name}'";
        if (destination.layer != layer) throw Fault(controller, $"{where} leads to a state of another layer");
        if (transition.isAnyState && transition.hasExitTime) throw Fault(controller, $"{where} cannot wait for an exit time");
        // An exit time alone is enough for a state's own transition. An any-state one was refused
        // an exit time just above, so it must have a condition.
        if (transition.conditions.Count == 0 && !transition.hasExitTime)
        {
            throw Fault(controller, $"{where} has neither a condition nor an exit time, so it would be taken at once, every frame");
        }
        for (var i = 0; i < transition.conditions.Count; i++) ResolveCondition(controller, where, transition.conditions[i]);
    }

    private static void ResolveCondition(AnimatorController controller, string where, AnimatorCondition condition)
    {
        var index = IndexOf(controller, condition.parameter);
        if (index < 0) throw Fault(controller, $"{where} tests unknown parameter '{condition.parameter}'");
        var type = controller.parameters[index].type;
        // Flags take If and IfNot, both number types take Greater and Less, and the remaining
        // modes, Equals and NotEqual, take ints only.
        var fits = condition.mode switch
        {
            AnimatorConditionMode.If or AnimatorConditionMode.IfNot => type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger,
            AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorControllerParameterType.Float or AnimatorControllerParameterType.Int,
            _ => type is AnimatorControllerParameterType.Int,
        };
        if (!fits) throw Fault(controller, $"{where} tests {type} parameter '{condition.parameter}' with {condition.mode}");
        var wholeOnly = condition.mode is AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual;
        // An int can never equal 2.5: that rounds to 2, differs from the threshold and is refused.
        // Greater and Less may keep a fraction, as "above 2.5" makes sense for an int.
        if (wholeOnly && condition.threshold != MathF.Round(condition.threshold))
        {
            throw Fault(controller, $"{where} compares int '{condition.parameter}' with {condition.threshold}, which is not a whole number");
        }
        condition.parameterIndex = index;
        condition.parameterType = type;
    }

    /// <summary>
    /// Returns the parameter's list position, or -1 when no parameter has this name.
    /// </summary>
    private static int IndexOf(AnimatorController controller, string parameter)
    {
        if (!controller.parameterIndexByHash.TryGetValue(Animator.StringToHash(parameter), out var index)) return -1;
        // The name is compared too, because an unknown name may share its hash with a known
        // parameter and would otherwise silently resolve to it.
        return controller.parameters[index].name == parameter ? index : -1;
    }

    // Stable: events at the same time fire in the order they were added.
    private static AnimationEvent[] SortByTime(IReadOnlyList<AnimationEvent> events)
    {
        var sorted = new AnimationEvent[events.Count];
        for (var i = 0; i < sorted.Length; i++)
        {
            var e = events[i];
            var j = i;
            // Insertion sort: later events shift right until the gap fits. The strict comparison
            // keeps ties in place, so A at 0.5, B at 0.2, C at 0.5 become B, A, C.
            while (j > 0 && sorted[j - 1].time > e.time)
            {
                sorted[j] = sorted[j - 1];
                j--;
            }
            sorted[j] = e;
        }
        return sorted;
    }

    /// <summary>
    /// Builds the exception without throwing it, so callers write the throw and the compiler sees
    /// that the path ends there.
    /// </summary>
    private static InvalidOperationException Fault(AnimatorController controller, string what) =>
        new($"Animator controller '{controller.name}' {what}.");
}
