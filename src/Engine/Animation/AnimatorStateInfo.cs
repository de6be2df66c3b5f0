namespace Engine.Animation;

/// <summary>What one layer of an animator plays now. The default value (no controller) matches no name.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? state;

    internal AnimatorStateInfo(AnimatorState state, double time)
    {
        this.state = state;
        normalizedTime = (float)time;
    }

    /// <summary>Time in the state: 0 at its start, 1 at its end. It keeps growing: 1.5 on a looping state
    /// is half-way through its second loop; a state that does not loop holds its last pose past 1.</summary>
    public float normalizedTime { get; }

    /// <summary>The state's length in seconds at speed 1.</summary>
    public float length => state?.length ?? 0f;

    /// <summary>The state's own play rate.</summary>
    public float speed => state?.speed ?? 0f;

    public bool loop => state?.loop ?? false;

    /// <summary><see cref="Animator.StringToHash"/> of the state's name.</summary>
    public int shortNameHash => state?.nameHash ?? 0;

    /// <summary><see cref="Animator.StringToHash"/> of "Layer.State".</summary>
    public int fullPathHash => state?.fullPathHash ?? 0;

    /// <summary>True when the state is called <paramref name="name"/>, either its own name ("Aim") or
    /// with its layer in front ("Upper Body.Aim"). Exact, case-sensitive.</summary>
    public bool IsName(string name)
    {
        if (state is null || name is null) return false;
        var own = state.name;
        if (string.Equals(name, own, StringComparison.Ordinal)) return true;
        var layerName = state.layer.name;
        return name.Length == layerName.Length + 1 + own.Length
            && name[layerName.Length] == '.'
            && name.StartsWith(layerName, StringComparison.Ordinal)
            && name.EndsWith(own, StringComparison.Ordinal);
    }
}
