using System.Numerics;
using Code.Infrastructure.Enemies;
using Code.Infrastructure.LootResources;
using Engine.Core;
using Engine.Rendering;
using Game.Autoplay;
using Game.Tests.Support;
using Xunit.Abstractions;
using Pixel = (byte R, byte G, byte B, byte A);

namespace Game.Tests.Arena;

/// <summary>
/// The arena in the real window under a virtual display (xvfb-run): the game itself, played by the bot with a
/// fixed seed and frame time, saves a frame in the middle of the first fight — the first after
/// <see cref="EarliestFrame"/> with two enemies' bars showing, two pickups lying and gold in the bag (so the
/// resource bar shows its coin), found by the same run
/// stepped headless here (it is the same frame for frame), which also says where the bars and the loot lie
/// on screen; the picture must show them there, with the resource bar top-left and the energy gauge
/// bottom-centre. The picture is left beside the test assembly as "arena-window.png" for a person to look at.
/// </summary>
public sealed class ArenaWindowTests(ITestOutputHelper output)
{
    private const int EarliestFrame = 300;
    private const int LatestFrame = 3600;
    private const int Seed = 1;

    [SkippableFact]
    public void MidFight_TheWindowShowsTheEnemiesBars_TheLootOnTheGround_TheResourceBar_AndTheHud()
    {
        WindowDisplay.Require();
        var (frame, bars, loot) = WhereThingsAre();
        output.WriteLine($"frame {frame}: {bars.Count} bars, {loot.Count} pickups");
        using var temp = new TempFolder();
        var shot = Path.Combine(AppContext.BaseDirectory, "arena-window.png");

        var run = ArenaScreenshot.Take(Seed, frame, shot, temp.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        output.WriteLine($"screenshot: {shot}");
        var picture = PngImage.Read(shot);
        foreach (var bar in bars) AssertCount(picture, bar, 28, IsBarRed, 20, "enemy's health bar");
        foreach (var (at, isKind, kind) in loot) AssertCount(picture, at, 14, isKind, 6, kind);
        var scale = MathF.Min(picture.Width / 1920f, picture.Height / 1080f);
        // The gold pill is the bar's first: its coin icon sits 14 + 23 px in and 74 px down at reference size.
        AssertCount(picture, new Vector3(77f * scale, picture.Height - 74f * scale, 0f), 16, IsCoinIcon, 40, "resource bar's coin");
        AssertCount(picture, new Vector3(picture.Width * 0.5f - 120f * scale, 78f * scale, 0f), 24, IsAccent, 60, "energy gauge");
    }

    // The headless twin of the run: the frame, and the screen points of the shown enemy bars and of the loot still lying.
    private static (int frame, List<Vector3> bars, List<(Vector3 at, Func<Pixel, bool> isKind, string kind)> loot) WhereThingsAre()
    {
        var world = ArenaWorld.Load(Seed);
        AutoplayHook.AddBot();
        world.Step(EarliestFrame);
        for (var frame = EarliestFrame + 1; frame <= LatestFrame; frame++)
        {
            world.Step(1);
            var (bars, loot) = OnScreen(world);
            if (bars.Count >= 2 && loot.Count >= 2 && world.parts.bag.Model.gold.Amount > 0) return (frame, bars, loot);
        }
        throw new Xunit.Sdk.XunitException($"no frame up to {LatestFrame} shows two enemies' bars and two pickups with gold in the bag");
    }

    private static (List<Vector3> bars, List<(Vector3 at, Func<Pixel, bool> isKind, string kind)> loot) OnScreen(ArenaWorld world)
    {
        var camera = world.parts.rig.followCamera;
        var bars = new List<Vector3>();
        foreach (var enemy in EngineObject.FindObjectsOfType<EnemyHealthDisplay>())
        {
            if (enemy.healthSlider.gameObject.activeInHierarchy) bars.Add(camera.WorldToScreenPoint(enemy.healthSlider.transform.position));
        }
        var loot = new List<(Vector3, Func<Pixel, bool>, string)>();
        foreach (var pickup in EngineObject.FindObjectsOfType<Resource>())
        {
            if (pickup.IsHarvested) continue;
            var at = camera.WorldToScreenPoint(pickup.transform.position);
            if (pickup is GoldResource) loot.Add((at, IsGold, "gold coin"));
            else if (pickup is WoodResource) loot.Add((at, IsWood, "wood log"));
            else if (pickup is RockResource) loot.Add((at, ArenaScreenshot.IsRock, "rock"));
        }
        return (bars, loot);
    }

    private void AssertCount(PngImage picture, Vector3 at, int half, Func<Pixel, bool> kind, int least, string what) =>
        PictureAssert.AtLeast(output, picture, at, half, kind, least, what);

    // The enemies' bar fill #E5484D.
    private static bool IsBarRed(Pixel p) => p.R > 180 && p.G is > 40 and < 110 && p.B is > 45 and < 115;

    // The coin #FFC93C, lit and glowing.
    private static bool IsGold(Pixel p) => p.R > 150 && p.G > 100 && p.B < 90 && p.R > p.G && p.G > p.B + 40;

    // The log #A0522D and its pale ends, lit or shaded.
    private static bool IsWood(Pixel p) => p.R > 60 && p.R > p.G + 25 && p.G > p.B + 8;

    private static bool IsCoinIcon(Pixel p) => p.R > 200 && p.G > 150 && p.B < 110;

    private static bool IsAccent(Pixel p) => p.R > 220 && p.G is > 150 and < 200 && p.B < 60;
}
