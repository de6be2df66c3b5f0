namespace Engine.Animation;

/// <summary>
/// One state machine of a controller. Every layer of an animator runs at the same time, each in one
/// state; the weight only says how much of its pose a renderer lays over the layers below, so a layer at
/// weight 0 keeps running (and firing its events) unseen.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly AnimatorController owner;
    private readonly List<AnimatorState> stateList = new();
    private readonly List<AnimatorStateTransition> anyStateList = new();
    private float weight;
    private AnimatorState? entryState;

    internal AnimatorControllerLayer(AnimatorController owner, string name, float defaultWeight)
    {
        this.owner = owner;
        this.name = name;
        this.defaultWeight = defaultWeight;
    }

    public string name { get; }

    /// <summary>The weight an animator starts with, 0 to 1.</summary>
    public float defaultWeight
    {
        get => weight;
        set
        {
            owner.ThrowIfFrozen();
            if (!float.IsFinite(value) || value is < 0f or > 1f) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer weight runs from 0 to 1.");
            weight = value;
        }
    }

    /// <summary>The state the layer starts in; the first state added unless set.</summary>
    public AnimatorState? defaultState
    {
        get => entryState ?? (stateList.Count > 0 ? stateList[0] : null);
        set
        {
            owner.ThrowIfFrozen();
            entryState = value;
        }
    }

    public IReadOnlyList<AnimatorState> states => stateList;

    /// <summary>Transitions tested before those of the current state, whatever it is.</summary>
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => anyStateList;

    /// <summary>Adds a state of <paramref name="length"/> seconds.</summary>
    public AnimatorState AddState(string name, float length, bool loop = false)
    {
        owner.ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrEmpty(name);
        var state = new AnimatorState(owner, this, name, length, loop);
        stateList.Add(state);
        return state;
    }

    /// <summary>Adds a transition from whatever state plays to <paramref name="destination"/>. It needs at
    /// least one condition and cannot wait for an exit time.</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        owner.ThrowIfFrozen();
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new AnimatorStateTransition(owner, destination, fromAnyState: true);
        anyStateList.Add(transition);
        return transition;
    }

    /// <summary>The state with this exact name, or null.</summary>
    public AnimatorState? FindState(string stateName)
    {
        for (var i = 0; i < stateList.Count; i++)
        {
            if (string.Equals(stateList[i].name, stateName, StringComparison.Ordinal)) return stateList[i];
        }
        return null;
    }

    // Set when the controller is frozen.
    internal int index;
    internal readonly Dictionary<int, int> stateIndexByHash = new();
}
