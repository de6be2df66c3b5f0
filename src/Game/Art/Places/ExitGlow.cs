using Engine.Core;
using Engine.Rendering;

namespace Game.Art.Places;

/// <summary>On the stage exit: the veil and the threshold breathe, slowly brighter and dimmer, so the eye is drawn to them.</summary>
public sealed class ExitGlow : Behaviour
{
    /// <summary>Pulses per second, and the veil's glow at the pulse's bottom and top.</summary>
    public const float PulseRate = 0.5f;
    public const float Low = 0.45f;
    public const float High = 0.9f;

    public Material veil = null!;

    public Material threshold = null!;

    protected override void Update()
    {
        var pulse = 0.5f + 0.5f * MathF.Sin(Time.time * PulseRate * MathF.Tau);
        var strength = Low + (High - Low) * pulse;
        veil.emission = ExitArt.VeilColour * strength;
        threshold.emission = ExitArt.VeilColour * (strength * 0.25f);
    }
}
