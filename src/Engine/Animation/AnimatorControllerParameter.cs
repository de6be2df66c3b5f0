namespace Engine.Animation;

/// <summary>A named value of a controller that transitions test and game code sets. Each animator
/// keeps its own copy, starting at the default.</summary>
public sealed class AnimatorControllerParameter
{
    private readonly AnimatorController owner;
    private float floatDefault;
    private int intDefault;
    private bool boolDefault;

    internal AnimatorControllerParameter(AnimatorController owner, string name, AnimatorControllerParameterType type)
    {
        this.owner = owner;
        this.name = name;
        this.type = type;
        nameHash = Animator.StringToHash(name);
    }

    public string name { get; }

    public AnimatorControllerParameterType type { get; }

    /// <summary><see cref="Animator.StringToHash"/> of the name.</summary>
    public int nameHash { get; }

    /// <summary>Start value of a float parameter.</summary>
    public float defaultFloat
    {
        get => floatDefault;
        set
        {
            owner.ThrowIfFrozen();
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A default must be a finite number.");
            floatDefault = value;
        }
    }

    /// <summary>Start value of an int parameter.</summary>
    public int defaultInt
    {
        get => intDefault;
        set
        {
            owner.ThrowIfFrozen();
            intDefault = value;
        }
    }

    /// <summary>Start value of a bool parameter (triggers always start unset).</summary>
    public bool defaultBool
    {
        get => boolDefault;
        set
        {
            owner.ThrowIfFrozen();
            boolDefault = value;
        }
    }
}
