namespace Engine.Rendering;

/// <summary>One setting of a post-processing effect. <see cref="overrideState"/> is kept for game code that
/// marks which settings it changed; the backend always reads <see cref="value"/>.</summary>
public class VolumeParameter<T>
{
    private T current;

    public VolumeParameter(T value, bool overrideState = true)
    {
        current = value;
        this.overrideState = overrideState;
    }

    public virtual T value
    {
        get => current;
        set => current = value;
    }

    public bool overrideState { get; set; }

    public void Override(T newValue)
    {
        overrideState = true;
        value = newValue;
    }

    public override string ToString() => $"{value}";
}
