using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The scene's light and air: ambient light (added to every surface, from all around) and linear distance
/// fog, which fades surfaces into <see cref="fogColor"/> from <see cref="fogStartDistance"/> to
/// <see cref="fogEndDistance"/> metres from the camera. The defaults are the moor at dusk; an engine reset
/// puts them back.
/// </summary>
public static class RenderSettings
{
    public static Color ambientLight { get; set; }

    public static float ambientIntensity { get; set; }

    public static bool fog { get; set; }

    public static Color fogColor { get; set; }

    /// <summary>Metres from the camera where the fog starts.</summary>
    public static float fogStartDistance { get; set; }

    /// <summary>Metres from the camera where the fog is complete.</summary>
    public static float fogEndDistance { get; set; }

    static RenderSettings() => ResetToDefaults();

    public static void ResetToDefaults()
    {
        ambientLight = Color.FromHex("#3A4258");
        ambientIntensity = 0.35f;
        fog = true;
        fogColor = Color.FromHex("#1B2230");
        fogStartDistance = 25f;
        fogEndDistance = 60f;
    }
}
