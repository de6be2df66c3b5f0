namespace Engine.Rendering;

/// <summary>One post-processing effect in a <see cref="VolumeProfile"/>; <see cref="active"/> switches it.</summary>
public abstract class VolumeComponent
{
    public bool active { get; set; } = true;
}
