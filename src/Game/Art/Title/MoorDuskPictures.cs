using Engine.Core;
using Engine.UI;

namespace Game.Art.Title;

/// <summary>
/// The title's picture of the moor at dusk, in layers drawn one over the other across the whole screen: the
/// sky fading from night blue to the last mauve light on the horizon, the far hills lost in the blue-grey
/// fog, a bank of mist, and the near ridge with its standing stones and heather. The moon is a picture of
/// its own, kept round whatever the window's shape. The layers are stretched over the screen, so their
/// shapes are drawn wide and low.
/// </summary>
internal static class MoorDuskPictures
{
    private const int SkyBands = 120;
    private const int RidgeSteps = 64;
    private const int MoonGlowRings = 14;

    // Where the mauve is strongest, as a share of the screen's height from the top: behind the far hills.
    private const float HorizonDepth = 0.66f;

    public static readonly Color SkyTop = Color.FromHex("#080B12");
    public static readonly Color SkyMiddle = Color.FromHex("#18202F");
    public static readonly Color Horizon = Color.FromHex("#5B4652");
    public static readonly Color FarHill = Color.FromHex("#262E3D");
    public static readonly Color MidHill = Color.FromHex("#181E28");
    public static readonly Color NearMoor = Color.FromHex("#0D1112");
    public static readonly Color Stones = Color.FromHex("#07090B");
    public static readonly Color Heather = Color.FromHex("#261C28");
    public static readonly Color Grass = Color.FromHex("#1A211C");

    public static Picture Sky()
    {
        var sky = new PictureBuilder("TitleSky");
        for (var i = 0; i < SkyBands; i++)
        {
            var y0 = -1f + 2f * i / SkyBands;
            var y1 = -1f + 2f * (i + 1) / SkyBands + 0.002f;
            sky.Box(-1f, y0, 1f, y1, SkyAt((i + 0.5f) / SkyBands));
        }
        Stars(sky);
        return sky.Build();
    }

    /// <summary>Night blue at the top, through the fog's blue, to the dusk's mauve just over the far hills
    /// (<paramref name="depth"/> 0 is the top of the screen, 1 its foot).</summary>
    public static Color SkyAt(float depth)
    {
        if (depth < HorizonDepth * 0.55f) return Color.Lerp(SkyTop, SkyMiddle, depth / (HorizonDepth * 0.55f));
        var t = (depth - HorizonDepth * 0.55f) / (HorizonDepth * 0.45f);
        return Color.Lerp(SkyMiddle, Horizon, MathF.Pow(Math.Clamp(t, 0f, 1f), 1.8f));
    }

    /// <summary>The moon in a soft cold glow that fades out to the picture's edge.</summary>
    public static Picture Moon()
    {
        var light = Palette.Moonlight;
        var moon = new PictureBuilder("TitleMoon");
        for (var i = 0; i < MoonGlowRings; i++)
        {
            var t = (float)i / MoonGlowRings;
            moon.Circle(0f, 0f, 1f - t * 0.66f, light.WithAlpha(0.012f + 0.02f * t));
        }
        return moon
            .Circle(0f, 0f, 0.27f, light)
            .Circle(-0.08f, -0.05f, 0.075f, Color.FromHex("#C2BDB1"))
            .Circle(0.09f, 0.08f, 0.05f, Color.FromHex("#C9C4B8"))
            .Circle(0.02f, -0.14f, 0.03f, Color.FromHex("#C9C4B8"))
            .Build();
    }

    public static Picture Hills()
    {
        var hills = new PictureBuilder("TitleHills");
        Ridge(hills, FarHill, x => 0.28f - 0.07f * MathF.Sin(x * 2.1f + 0.6f) - 0.035f * MathF.Sin(x * 5.3f + 1.3f));
        Mist(hills, 0.22f, 0.46f, 0.5f);
        Ridge(hills, MidHill, x => 0.42f - 0.06f * MathF.Sin(x * 1.4f - 0.9f) - 0.025f * MathF.Sin(x * 7.1f));
        FarmLight(hills, 0.47f, 0.395f);
        Mist(hills, 0.4f, 0.6f, 0.35f);
        return hills.Build();
    }

    public static Picture Ridge()
    {
        var near = new PictureBuilder("TitleRidge");
        Ridge(near, NearMoor, NearHeight);
        StandingStones(near);
        HeatherTufts(near);
        return near.Build();
    }

    private static float NearHeight(float x) => 0.62f + 0.05f * MathF.Sin(x * 1.7f + 2.2f) + 0.02f * MathF.Sin(x * 9f);

    private static void Ridge(PictureBuilder picture, Color colour, Func<float, float> top)
    {
        for (var i = 0; i < RidgeSteps; i++)
        {
            var x0 = -1f + 2f * i / RidgeSteps;
            var x1 = -1f + 2f * (i + 1) / RidgeSteps + 0.002f;
            picture.Quad(x0, top(x0), x1, top(x1), x1, 1f, x0, 1f, colour);
        }
    }

    // A circle of leaning stones on the left of the ridge, tall and thin on a stretched wide screen.
    private static void StandingStones(PictureBuilder picture)
    {
        (float x, float width, float height, float lean)[] stones =
        [
            (-0.78f, 0.026f, 0.2f, 0.01f), (-0.71f, 0.02f, 0.14f, -0.008f), (-0.64f, 0.03f, 0.24f, 0.004f),
            (-0.56f, 0.018f, 0.11f, 0.012f), (-0.5f, 0.024f, 0.17f, -0.01f),
        ];
        foreach (var (x, width, height, lean) in stones)
        {
            var foot = NearHeight(x) + 0.02f;
            picture.Quad(x - width, foot, x + width, foot, x + width * 0.7f + lean, foot - height, x - width * 0.8f + lean, foot - height * 0.96f, Stones);
        }
        picture.Box(-0.735f, NearHeight(-0.7f) - 0.215f, -0.6f, NearHeight(-0.67f) - 0.19f, Stones);
    }

    // Tufts of rough grass and heather on the near ridge, a shade off the peat: seen, not looked at.
    private static void HeatherTufts(PictureBuilder picture)
    {
        for (var i = 0; i < 46; i++)
        {
            var x = -0.99f + i * 0.044f + 0.015f * MathF.Sin(i * 12.9898f);
            var y = NearHeight(x) + 0.05f + 0.3f * (0.5f + 0.5f * MathF.Sin(i * 78.233f));
            var height = 0.025f + 0.02f * (0.5f + 0.5f * MathF.Sin(i * 3.7f));
            var colour = i % 3 == 0 ? Heather : Grass;
            picture.Line(x, y, x - 0.008f, y - height, 0.004f, colour);
            picture.Line(x, y, x + 0.001f, y - height * 1.2f, 0.004f, colour);
            picture.Line(x, y, x + 0.009f, y - height * 0.9f, 0.004f, colour);
        }
    }

    // A layer of fog thickest in its middle, in thin bands so it has no hard edge.
    private static void Mist(PictureBuilder picture, float top, float bottom, float alpha)
    {
        const int bands = 10;
        for (var i = 0; i < bands; i++)
        {
            var t = (i + 0.5f) / bands;
            var y0 = top + (bottom - top) * i / bands;
            var y1 = top + (bottom - top) * (i + 1) / bands;
            picture.Box(-1f, y0, 1f, y1, Palette.Fog.WithAlpha(alpha * MathF.Sin(t * MathF.PI)));
        }
    }

    // A farm's lit window far off on the hill: the one warm thing on the moor.
    private static void FarmLight(PictureBuilder picture, float x, float y)
    {
        for (var i = 0; i < 6; i++) picture.Circle(x, y - 0.004f, 0.045f - i * 0.006f, Palette.Accent.WithAlpha(0.012f + i * 0.008f));
        picture.Box(x - 0.018f, y - 0.012f, x + 0.018f, y + 0.02f, MidHill);
        picture.Triangle(x - 0.024f, y - 0.012f, x + 0.024f, y - 0.012f, x, y - 0.034f, MidHill);
        picture.Box(x - 0.005f, y - 0.002f, x + 0.003f, y + 0.008f, Color.FromHex("#FFC860"));
    }

    // Faint stars, more of them high up where the sky is darkest.
    private static void Stars(PictureBuilder picture)
    {
        for (var i = 0; i < 60; i++)
        {
            var x = 0.98f * MathF.Sin(i * 12.9898f);
            var height = MathF.Pow(0.5f + 0.5f * MathF.Sin(i * 78.233f + 1.7f), 1.5f);
            var y = -0.98f + 0.95f * height;
            var bright = (0.3f + 0.4f * (0.5f + 0.5f * MathF.Sin(i * 5.1f))) * (1f - height * 0.7f);
            picture.Circle(x, y, 0.0035f, Palette.Moonlight.WithAlpha(bright));
        }
    }
}
