using System.Numerics;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests.Support;

/// <summary>The window tests' one check on a screenshot: enough pixels of a kind round a screen point.</summary>
internal static class PictureAssert
{
    public static void AtLeast(
        ITestOutputHelper output, PngImage picture, Vector3 at, int half, Func<(byte R, byte G, byte B, byte A), bool> kind, int least, string what)
    {
        var count = picture.CountAround(at, half, kind);
        var (x, y) = picture.RowsFromTop(at);
        output.WriteLine($"{what}: {count} pixels round ({x}, {y})");
        Assert.True(count >= least, $"{what}: only {count} matching pixels round ({x}, {y})");
    }
}
