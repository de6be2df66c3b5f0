namespace Engine.Rendering;

/// <summary>A float setting held between <see cref="min"/> and <see cref="max"/> (NaN reads as min).</summary>
public sealed class ClampedFloatParameter : VolumeParameter<float>
{
    public ClampedFloatParameter(float value, float min, float max, bool overrideState = true) : base(value, overrideState)
    {
        this.min = min;
        this.max = max;
        this.value = value;
    }

    public float min { get; }

    public float max { get; }

    public override float value
    {
        get => base.value;
        set => base.value = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
    }
}
