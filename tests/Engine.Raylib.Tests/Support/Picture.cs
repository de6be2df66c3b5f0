using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Tests.Support;

/// <summary>A screenshot read back from its PNG file, with pixel look-ups in the game's screen coordinates.</summary>
public sealed class Picture
{
    private readonly Raylib_cs.Color[] pixels;

    private Picture(int width, int height, Raylib_cs.Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static unsafe Picture Load(string path)
    {
        Assert.True(File.Exists(path), $"No screenshot at {path}");
        var image = RL.LoadImage(path);
        try
        {
            var colours = RL.LoadImageColors(image);
            var copy = new Raylib_cs.Color[image.Width * image.Height];
            for (var i = 0; i < copy.Length; i++) copy[i] = colours[i];
            RL.UnloadImageColors(colours);
            return new Picture(image.Width, image.Height, copy);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>The pixel at screen point (x, y) with the origin at the lower-left, as the camera gives it.</summary>
    public Raylib_cs.Color At(float x, float yFromBottom)
    {
        var px = Math.Clamp((int)x, 0, Width - 1);
        var py = Math.Clamp(Height - 1 - (int)yFromBottom, 0, Height - 1);
        return pixels[py * Width + px];
    }

    /// <summary>The pixel where <paramref name="camera"/> sees <paramref name="world"/>.</summary>
    public Raylib_cs.Color Seen(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return At(screen.X, screen.Y);
    }

    /// <summary>Mean brightness (0 to 255) of a square of <paramref name="size"/> pixels around a point.</summary>
    public float Brightness(float x, float yFromBottom, int size = 5)
    {
        float sum = 0;
        var n = 0;
        for (var dy = -size / 2; dy <= size / 2; dy++)
        {
            for (var dx = -size / 2; dx <= size / 2; dx++)
            {
                sum += Luma(At(x + dx, yFromBottom + dy));
                n++;
            }
        }
        return sum / n;
    }

    public static float Luma(Raylib_cs.Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    public static string Describe(Raylib_cs.Color c) => $"({c.R}, {c.G}, {c.B})";

    /// <summary>Colour distance, for "the same picture" checks.</summary>
    public static int Difference(Raylib_cs.Color a, Raylib_cs.Color b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    public static Color ToEngine(Raylib_cs.Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
