namespace Engine.UI;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole picture.</summary>
    Simple,

    /// <summary>Only <see cref="Image.fillAmount"/> of it, along <see cref="Image.fillMethod"/> (gauges, bars).</summary>
    Filled,
}
