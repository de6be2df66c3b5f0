namespace Engine.Animation;

/// <summary>
/// A call at a point of a state's time line: when the play head passes <see cref="time"/> (0 = start,
/// 1 = end of the state), the animator calls the method <see cref="functionName"/> on every behaviour of
/// its object that has one. The method takes no argument or one string, float or int, which gets
/// <see cref="stringParameter"/>, <see cref="floatParameter"/> or <see cref="intParameter"/>.
/// </summary>
public sealed class AnimationEvent
{
    private readonly AnimatorController owner;
    private string text = "";
    private float number;
    private int whole;

    internal AnimationEvent(AnimatorController owner, float time, string functionName)
    {
        this.owner = owner;
        this.time = time;
        this.functionName = functionName;
    }

    /// <summary>Normalised time in the state, 0 to 1.</summary>
    public float time { get; }

    public string functionName { get; }

    public string stringParameter
    {
        get => text;
        set
        {
            owner.ThrowIfFrozen();
            text = value ?? "";
        }
    }

    public float floatParameter
    {
        get => number;
        set
        {
            owner.ThrowIfFrozen();
            number = value;
        }
    }

    public int intParameter
    {
        get => whole;
        set
        {
            owner.ThrowIfFrozen();
            whole = value;
        }
    }

    // One "no receiver" warning per event, not one per pass.
    internal bool warnedNoReceiver;
}
