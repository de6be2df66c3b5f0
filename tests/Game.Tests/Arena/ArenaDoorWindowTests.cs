using System.Numerics;
using Engine.Core;
using Game.Autoplay;
using Game.Stages;
using Game.Tests.Support;
using Xunit.Abstractions;
using Pixel = (byte R, byte G, byte B, byte A);

namespace Game.Tests.Arena;

/// <summary>
/// The first door in the real window under a virtual display (xvfb-run) while the bot pays it: the game
/// itself, played by the bot with a fixed seed and frame time, saves the frame at which rocks are flying
/// into the gate, found by the same run stepped headless here (it is the same frame for frame). The picture
/// must show the gate's planks, its counter pill over the frame with the rock icon and its numbers, and the
/// flying rocks where the headless twin has them. The picture is left beside the test assembly as
/// "arena-door-window.png" for a person to look at.
/// </summary>
public sealed class ArenaDoorWindowTests(ITestOutputHelper output)
{
    private const int Seed = 1;

    // The bot pays the first door well inside this many frames of play.
    private const int LatestFrame = 9000;

    [SkippableFact]
    public void WhileTheBotPaysTheFirstDoor_TheWindowShowsTheGate_ItsCounter_AndRocksFlyingIn()
    {
        WindowDisplay.Require();
        var twin = WhereThingsAre();
        output.WriteLine($"frame {twin.frame}: counter '{twin.counterText}', {twin.rocks.Count} rocks in flight");
        using var temp = new TempFolder();
        var shot = Path.Combine(AppContext.BaseDirectory, "arena-door-window.png");

        var run = ArenaScreenshot.Take(Seed, twin.frame, shot, temp.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        output.WriteLine($"screenshot: {shot}");
        var picture = PngImage.Read(shot);
        var scale = MathF.Min(picture.Width / 1920f, picture.Height / 1080f);
        AssertCount(picture, twin.gate, (int)(40 * scale), IsPlank, 150, "gate's planks");
        // The pill: the dark panel round its bold numbers, the rock icon at its left end.
        AssertCount(picture, twin.counter, (int)(26 * scale), IsPanel, 300, "counter's panel");
        AssertCount(picture, twin.counter + new Vector3(20f * scale, 0f, 0f), (int)(22 * scale), IsNumber, 25, "counter's numbers");
        AssertCount(picture, twin.counter - new Vector3(64f * scale, 0f, 0f), (int)(18 * scale), ArenaScreenshot.IsRock, 40, "counter's rock icon");
        var seen = 0;
        foreach (var rock in twin.rocks) seen += picture.CountAround(rock, (int)(12 * scale), ArenaScreenshot.IsRock) >= 6 ? 1 : 0;
        output.WriteLine($"flying rocks seen: {seen} of {twin.rocks.Count}");
        Assert.True(seen >= 2, $"only {seen} of {twin.rocks.Count} flying rocks show");
    }

    private sealed record Twin(int frame, Vector3 gate, Vector3 counter, string counterText, List<Vector3> rocks);

    // The headless twin of the run: the first frame with three rocks in the air over the first door.
    private static Twin WhereThingsAre()
    {
        var world = ArenaWorld.Load(Seed);
        AutoplayHook.AddBot();
        var door = world.parts.world.doors[0];
        var target = door.door.resourceDepositTransform;
        var frame = world.StepUntil(() => target.childCount >= 3, LatestFrame);
        Assert.True(frame > 0, $"the bot did not pay the first door within {LatestFrame} frames");
        var camera = world.parts.rig.followCamera;
        var rocks = new List<Vector3>();
        for (var i = 0; i < target.childCount; i++) rocks.Add(camera.WorldToScreenPoint(target.GetChild(i).position));
        var counter = door.glow.counters[0];
        var canvas = counter.rectTransform.canvas!;
        Assert.True(canvas.TryGetWorldScreenPoint(out var pill));
        var gate = camera.WorldToScreenPoint(door.door.transform.position + new Vector3(0f, door.layout.height * 0.5f, 0f));
        return new Twin(frame, gate, pill, counter.text, rocks);
    }

    private void AssertCount(PngImage picture, Vector3 at, int half, Func<Pixel, bool> kind, int least, string what) =>
        PictureAssert.AtLeast(output, picture, at, half, kind, least, what);

    // The planks #6B4A2F and their lighter and darker boards, lit by the moon or glowing warm.
    private static bool IsPlank(Pixel p) => p.R > 45 && p.R > p.G + 12 && p.G > p.B + 6;

    // The pill's panel #141A24 at 85 % over the moor: very dark and a little blue.
    private static bool IsPanel(Pixel p) => p.R < 40 && p.G < 45 && p.B < 55 && p.B >= p.R;

    // The numbers: the text colour #F2F2F2, or the accent while the bag covers the silo.
    private static bool IsNumber(Pixel p) => p.R > 170 && p.G > 100 && p.R >= p.B;
}
