using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Darkens (or tints) the screen's edges towards <see cref="color"/>. <see cref="intensity"/> (0 to 1) is
/// how far in from the corners it reaches; <see cref="smoothness"/> (0.01 to 1) how softly it fades into
/// the picture. A damage flash tweens all three; at intensity 0 nothing is drawn.
/// </summary>
public sealed class Vignette : VolumeComponent
{
    public ColorParameter color { get; } = new(Color.Black);

    public ClampedFloatParameter intensity { get; } = new(0f, 0f, 1f);

    public ClampedFloatParameter smoothness { get; } = new(0.2f, 0.01f, 1f);
}
