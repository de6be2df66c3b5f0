using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A coloured rectangle (with rounded corners when <see cref="cornerRadius"/> is set, only its outline when
/// <see cref="outlineWidth"/> is) or a picture (<see cref="sprite"/>). A filled image shows only
/// <see cref="fillAmount"/> of itself: health bars, the energy gauge, cooldown rings.
/// </summary>
public sealed class Image : Graphic
{
    private float fill = 1f;
    private float radius;
    private float outline;

    /// <summary>The picture drawn; null draws a plain (rounded) rectangle.</summary>
    public Sprite? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Which end a fill starts from: 0 left/bottom, 1 right/top (radial fills start at the top).</summary>
    public int fillOrigin { get; set; }

    public bool fillClockwise { get; set; } = true;

    /// <summary>0 to 1: how much of a filled image shows.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner radius in canvas units for a plain rectangle (the panels' 12).</summary>
    public float cornerRadius
    {
        get => radius;
        set => radius = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }

    /// <summary>Canvas units: a plain rectangle drawn as an outline of this thickness inside its edge
    /// instead of filled (0, the default, fills it). A picture ignores it.</summary>
    public float outlineWidth
    {
        get => outline;
        set => outline = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }

    /// <summary>Keep a picture's square shape inside a wide or tall rectangle, centred.</summary>
    public bool preserveAspect { get; set; } = true;
}
