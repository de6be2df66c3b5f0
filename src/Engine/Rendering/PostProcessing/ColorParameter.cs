using Engine.Core;

namespace Engine.Rendering;

/// <summary>A colour setting of a post-processing effect.</summary>
public sealed class ColorParameter : VolumeParameter<Color>
{
    public ColorParameter(Color value, bool overrideState = true) : base(value, overrideState) { }
}
