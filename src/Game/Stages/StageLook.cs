using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art;

namespace Game.Stages;

/// <summary>
/// The stage's light and shared materials: moonlight from the upper left, the ambient and fog of the stage's
/// look, ground for floors and stone for walls (both white, tinted per vertex, so tiles, surfaces and the
/// lighter top edges of walls come from the meshes).
/// </summary>
public static class StageLook
{
    public static readonly Material Ground = ModelKit.Lit(Color.White, "Peat");
    public static readonly Material Stone = ModelKit.Lit(Color.White, "Stone", 0.05f);
    public static readonly Color PitWall = Color.FromHex("#1F2820");

    /// <summary>Moonlight from the upper left, ambient and fog, tinted by the stage's look.</summary>
    public static void Light(StageStyle style)
    {
        var moon = new GameObject("Moonlight");
        moon.transform.rotation = Rotations.LookRotation(new Vector3(-0.4f, -1f, 0.3f));
        var light = moon.AddComponent<Light>();
        light.color = style.moonlight;
        light.intensity = style.moonIntensity;
        RenderSettings.ambientLight = style.ambient;
        RenderSettings.ambientIntensity = style.ambientIntensity;
        RenderSettings.fog = true;
        RenderSettings.fogColor = style.fog;
        RenderSettings.fogStartDistance = style.fogStart;
        RenderSettings.fogEndDistance = style.fogEnd;
    }

    /// <summary>The bottom of the gaps between floors on <paramref name="style"/>.</summary>
    public static Material Pit(StageStyle style) => ModelKit.Lit(style.pit, "Pit", style.pitGloss);

    /// <summary>A see-through copy of the stone for one blocker: each fades on its own.</summary>
    public static Material SeeThroughStone() => new(Stone) { name = "Stone (see-through)", transparent = true };
}
