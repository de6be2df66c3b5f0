namespace Engine.Animation;

/// <summary>
/// What a renderer needs to pose a model from one layer: the state and where its play head stands, the
/// values of the state's blend parameters and, while a transition with a duration blends, the state it
/// came from. The default value (no controller) has no state.
/// </summary>
public readonly struct AnimatorLayerPose
{
    public string? layerName { get; internal init; }

    /// <summary>How much of this layer's pose lies over the layers below, 0 to 1.</summary>
    public float weight { get; internal init; }

    public string? stateName { get; internal init; }

    public int stateNameHash { get; internal init; }

    /// <summary>As <see cref="AnimatorStateInfo.normalizedTime"/>: grows past 1.</summary>
    public float normalizedTime { get; internal init; }

    /// <summary>Where in the animation the pose is, 0 to 1: the part of the current loop for a looping
    /// state, held at 1 once a state that does not loop has ended.</summary>
    public float phase { get; internal init; }

    /// <summary>Seconds the state lasts at speed 1.</summary>
    public float length { get; internal init; }

    public bool loop { get; internal init; }

    /// <summary>The state's sideways blend parameter (such as "MovementX"), or null.</summary>
    public string? blendParameterX { get; internal init; }

    /// <summary>The state's forward blend parameter (such as "MovementZ"), or null.</summary>
    public string? blendParameterY { get; internal init; }

    /// <summary>Value of <see cref="blendParameterX"/> now (0 without one).</summary>
    public float blendX { get; internal init; }

    /// <summary>Value of <see cref="blendParameterY"/> now (0 without one).</summary>
    public float blendY { get; internal init; }

    /// <summary>The state being blended out, or null when no blend runs.</summary>
    public string? previousStateName { get; internal init; }

    /// <summary>Phase of <see cref="previousStateName"/>, as <see cref="phase"/>.</summary>
    public float previousPhase { get; internal init; }

    /// <summary>0 when a blend starts, 1 when it is over (and always 1 without a blend).</summary>
    public float transitionProgress { get; internal init; }
}
