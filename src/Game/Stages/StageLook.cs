using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art;

namespace Game.Stages;

/// <summary>
/// The moor's light and the stage's shared materials: moonlight from the upper left, the cold ambient and
/// fog of the art direction, peat for floors and stone for walls (both white, tinted per vertex, so
/// tiles and the lighter top edges of walls come from the meshes).
/// </summary>
public static class StageLook
{
    public static readonly Material Ground = ModelKit.Lit(Color.White, "Peat");
    public static readonly Material Stone = ModelKit.Lit(Color.White, "Stone", 0.05f);
    public static readonly Material PitDark = ModelKit.Lit(Color.FromHex("#0B0F16"), "Pit");
    public static readonly Color PitWall = Color.FromHex("#1F2820");

    /// <summary>Moonlight, ambient and fog as the art direction gives them.</summary>
    public static void Light()
    {
        var moon = new GameObject("Moonlight");
        moon.transform.rotation = Rotations.LookRotation(new Vector3(-0.4f, -1f, 0.3f));
        var light = moon.AddComponent<Light>();
        light.color = Palette.Moonlight;
        light.intensity = 1.05f;
        RenderSettings.ambientLight = Palette.Ambient;
        RenderSettings.ambientIntensity = 0.35f;
        RenderSettings.fog = true;
        RenderSettings.fogColor = Palette.Fog;
        RenderSettings.fogStartDistance = 25f;
        RenderSettings.fogEndDistance = 60f;
    }

    /// <summary>A see-through copy of the stone for one blocker: each fades on its own.</summary>
    public static Material SeeThroughStone() => new(Stone) { name = "Stone (see-through)", transparent = true };

    /// <summary>Peat with a slight, steady variation per 2 m tile (±4 %), the same in every run.</summary>
    public static Color Peat(float x, float z)
    {
        var h = unchecked((uint)((int)MathF.Floor(x) * 73856093 ^ (int)MathF.Floor(z) * 19349663));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        var shade = 0.96f + 0.08f * (h % 1000u) / 999f;
        var peat = Palette.Peat;
        return new Color(peat.r * shade, peat.g * shade, peat.b * shade);
    }
}
