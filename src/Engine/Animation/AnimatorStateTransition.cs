namespace Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to <see cref="destinationState"/>. It is taken when all its
/// conditions hold and, with <see cref="hasExitTime"/>, once the state reaches <see cref="exitTime"/>.
/// Taking it is instant and consumes every trigger its conditions test.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly AnimatorController owner;
    private readonly List<AnimatorCondition> conditionList = new();
    private bool waitsForExit;
    private float exitAt = 1f;
    private float blendSeconds;
    private bool toSelf;

    internal AnimatorStateTransition(AnimatorController owner, AnimatorState destination, bool fromAnyState)
    {
        this.owner = owner;
        destinationState = destination;
        isAnyState = fromAnyState;
    }

    public AnimatorState destinationState { get; }

    /// <summary>All must hold for the transition to be taken.</summary>
    public IReadOnlyList<AnimatorCondition> conditions => conditionList;

    /// <summary>True for a transition of the layer's any-state list.</summary>
    public bool isAnyState { get; }

    /// <summary>The transition waits for <see cref="exitTime"/>. On a looping state an exit time below 1
    /// is met once per loop (at 0.5, 1.5, 2.5 ... for 0.5); otherwise from that time on.</summary>
    public bool hasExitTime
    {
        get => waitsForExit;
        set
        {
            owner.ThrowIfFrozen();
            waitsForExit = value;
        }
    }

    /// <summary>Normalised time of the state at which the transition may be taken (default 1, the end).</summary>
    public float exitTime
    {
        get => exitAt;
        set
        {
            owner.ThrowIfFrozen();
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "An exit time must be 0 or more.");
            exitAt = value;
        }
    }

    /// <summary>Seconds over which a renderer may cross-fade the two poses. The state machine itself
    /// switches at once; the duration only shows in <see cref="Animator.GetLayerPose"/>.</summary>
    public float duration
    {
        get => blendSeconds;
        set
        {
            owner.ThrowIfFrozen();
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "A blend duration must be 0 or more seconds.");
            blendSeconds = value;
        }
    }

    /// <summary>For any-state transitions: may it restart its destination while that state plays?
    /// Off by default, so a held bool (such as a death flag) does not restart the state every frame.</summary>
    public bool canTransitionToSelf
    {
        get => toSelf;
        set
        {
            owner.ThrowIfFrozen();
            toSelf = value;
        }
    }

    /// <summary>Adds a condition on the parameter named <paramref name="parameter"/>.</summary>
    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        owner.ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        if (!Enum.IsDefined(mode)) throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown condition mode.");
        if (!float.IsFinite(threshold)) throw new ArgumentOutOfRangeException(nameof(threshold), threshold, "A threshold must be a finite number.");
        conditionList.Add(new AnimatorCondition(mode, threshold, parameter));
        return this;
    }

    /// <summary>Makes the transition wait for <paramref name="normalizedExitTime"/>.</summary>
    public AnimatorStateTransition WithExitTime(float normalizedExitTime)
    {
        exitTime = normalizedExitTime;
        hasExitTime = true;
        return this;
    }
}
