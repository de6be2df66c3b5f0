namespace Engine.Animation;

/// <summary>One test of a transition: a parameter against a mode and, for numbers, a threshold.</summary>
public sealed class AnimatorCondition
{
    internal AnimatorCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        this.mode = mode;
        this.threshold = threshold;
        this.parameter = parameter;
    }

    public AnimatorConditionMode mode { get; }

    /// <summary>Compared with float and int parameters; unused by If and IfNot.</summary>
    public float threshold { get; }

    /// <summary>The name of the parameter tested.</summary>
    public string parameter { get; }

    // Set when the controller is frozen.
    internal int parameterIndex = -1;
    internal AnimatorControllerParameterType parameterType;
}
