using Engine.Core;
using Engine.UI;

namespace Game.Art.Title;

/// <summary>
/// The ending's picture, drawn over the title's night sky: the hill above the crypt, dark against the last
/// light, its doorway standing open and lit warm from inside, a torch burning on each side and worn steps
/// leading down to it. Stretched over the screen like the title's layers, so it is drawn wide and low.
/// </summary>
internal static class EndingPictures
{
    private const int HillSteps = 64;
    private const int GlowRings = 10;

    public static readonly Color Hill = Color.FromHex("#120E10");
    public static readonly Color HillEdge = Color.FromHex("#1E1719");
    public static readonly Color Frame = Color.FromHex("#3B3230");
    public static readonly Color FrameLight = Color.FromHex("#54473F");
    public static readonly Color Inside = Color.FromHex("#C8702A");
    public static readonly Color InsideDeep = Color.FromHex("#8A4519");
    public static readonly Color Flame = Color.FromHex("#FFB347");
    public static readonly Color Step = Color.FromHex("#2A2322");

    public static Picture CryptHill()
    {
        var hill = new PictureBuilder("EndingCryptHill");
        Glow(hill, 0f, 0.4f, 0.5f, 0.05f);
        for (var i = 0; i < HillSteps; i++)
        {
            var x0 = -1f + 2f * i / HillSteps;
            var x1 = -1f + 2f * (i + 1) / HillSteps + 0.002f;
            hill.Quad(x0, HillTop(x0) - 0.006f, x1, HillTop(x1) - 0.006f, x1, HillTop(x1), x0, HillTop(x0), HillEdge);
            hill.Quad(x0, HillTop(x0), x1, HillTop(x1), x1, 1f, x0, 1f, Hill);
        }
        Doorway(hill);
        Torch(hill, -0.16f);
        Torch(hill, 0.16f);
        for (var i = 0; i < 3; i++)
        {
            var y = 0.6f + i * 0.045f;
            var half = 0.1f + i * 0.035f;
            hill.Box(-half, y, half, y + 0.03f, Step);
        }
        return hill.Build();
    }

    // A low dome rising to its crown in the middle of the screen.
    private static float HillTop(float x) => 0.1f + 0.38f * x * x + 0.015f * MathF.Sin(x * 11f);

    private static void Doorway(PictureBuilder picture)
    {
        picture.Box(-0.1f, 0.24f, 0.1f, 0.6f, Frame);
        picture.Box(-0.115f, 0.21f, 0.115f, 0.26f, FrameLight);
        picture.Box(-0.065f, 0.31f, 0.065f, 0.6f, Inside);
        picture.Circle(0f, 0.325f, 0.065f, Inside);
        picture.Box(-0.035f, 0.4f, 0.035f, 0.6f, InsideDeep);
    }

    private static void Torch(PictureBuilder picture, float x)
    {
        Glow(picture, x, 0.4f, 0.08f, 0.06f);
        picture.Line(x, 0.6f, x, 0.42f, 0.008f, Frame);
        picture.Box(x - 0.016f, 0.405f, x + 0.016f, 0.425f, FrameLight);
        picture.Triangle(x - 0.013f, 0.408f, x + 0.013f, 0.408f, x, 0.35f, Flame);
    }

    // Warm rings that fade out from a light, drawn under what they light.
    private static void Glow(PictureBuilder picture, float x, float y, float radius, float alpha)
    {
        for (var i = 0; i < GlowRings; i++)
        {
            var t = (float)i / GlowRings;
            picture.Circle(x, y, radius * (1f - t * 0.8f), Flame.WithAlpha(alpha * (0.3f + t)));
        }
    }
}
