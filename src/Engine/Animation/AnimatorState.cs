namespace Engine.Animation;

/// <summary>
/// A named state of a layer: one animation of <see cref="length"/> seconds played at <see cref="speed"/>,
/// once or looping, with the transitions that leave it and the events on its time line. A state may name
/// two float parameters (<see cref="blendParameterX"/>, <see cref="blendParameterY"/>) whose values a
/// renderer reads to blend a walk cycle by direction.
/// </summary>
public sealed class AnimatorState
{
    private readonly AnimatorController owner;
    private readonly List<AnimatorStateTransition> transitionList = new();
    private readonly List<AnimationEvent> eventList = new();
    private float seconds;
    private float rate = 1f;
    private bool looping;
    private string? blendX;
    private string? blendY;

    internal AnimatorState(AnimatorController owner, AnimatorControllerLayer layer, string name, float length, bool loop)
    {
        this.owner = owner;
        this.layer = layer;
        this.name = name;
        nameHash = Animator.StringToHash(name);
        fullPathHash = Animator.StringToHash(layer.name + "." + name);
        this.length = length;
        looping = loop;
    }

    public string name { get; }

    /// <summary><see cref="Animator.StringToHash"/> of the name; <see cref="AnimatorStateInfo.shortNameHash"/>.</summary>
    public int nameHash { get; }

    /// <summary>Hash of "Layer.State".</summary>
    public int fullPathHash { get; }

    public AnimatorControllerLayer layer { get; }

    /// <summary>Seconds the state lasts at speed 1; more than 0.</summary>
    public float length
    {
        get => seconds;
        set
        {
            owner.ThrowIfFrozen();
            if (!float.IsFinite(value) || value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "A state's length must be more than 0 seconds.");
            seconds = value;
        }
    }

    /// <summary>Play rate, 1 by default; 0 holds the state still. Time never runs backwards.</summary>
    public float speed
    {
        get => rate;
        set
        {
            owner.ThrowIfFrozen();
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "A state's speed must be 0 or more.");
            rate = value;
        }
    }

    /// <summary>A looping state starts over at its end and fires its events once per loop.</summary>
    public bool loop
    {
        get => looping;
        set
        {
            owner.ThrowIfFrozen();
            looping = value;
        }
    }

    /// <summary>Float parameter for the sideways blend (such as "MovementX"), or null.</summary>
    public string? blendParameterX => blendX;

    /// <summary>Float parameter for the forward blend (such as "MovementZ"), or null.</summary>
    public string? blendParameterY => blendY;

    public IReadOnlyList<AnimatorStateTransition> transitions => transitionList;

    public IReadOnlyList<AnimationEvent> events => eventList;

    /// <summary>Names the float parameters a renderer blends this state's pose by (either may be null).</summary>
    public AnimatorState SetBlendParameters(string? x, string? y)
    {
        owner.ThrowIfFrozen();
        blendX = string.IsNullOrEmpty(x) ? null : x;
        blendY = string.IsNullOrEmpty(y) ? null : y;
        return this;
    }

    /// <summary>Adds a transition to <paramref name="destination"/>, a state of the same layer. Give it a
    /// condition or an exit time.</summary>
    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        owner.ThrowIfFrozen();
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new AnimatorStateTransition(owner, destination, fromAnyState: false);
        transitionList.Add(transition);
        return transition;
    }

    /// <summary>Adds an event at <paramref name="normalizedTime"/> (0 to 1) that calls
    /// <paramref name="functionName"/> on the behaviours of the animator's object.</summary>
    public AnimationEvent AddEvent(float normalizedTime, string functionName)
    {
        owner.ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        if (!float.IsFinite(normalizedTime) || normalizedTime is < 0f or > 1f)
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An event's time runs from 0 to 1.");
        }
        var animationEvent = new AnimationEvent(owner, normalizedTime, functionName);
        eventList.Add(animationEvent);
        return animationEvent;
    }

    // Set when the controller is frozen.
    internal int index;
    internal int blendXIndex = -1;
    internal int blendYIndex = -1;
    internal AnimationEvent[] sortedEvents = Array.Empty<AnimationEvent>();
    internal bool hasExitTransitions;
}
