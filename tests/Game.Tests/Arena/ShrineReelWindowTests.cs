using System.Numerics;
using Code.Application.LicheUpgradesPresenters;
using Code.Infrastructure.LicheUpgrades;
using Engine.Core;
using Engine.Raylib.UI;
using Engine.UI;
using Game.Tests.Support;
using Xunit.Abstractions;
using Pixel = (byte R, byte G, byte B, byte A);

namespace Game.Tests.Arena;

/// <summary>
/// The liche shrine on the arena's ledge in the real window under a virtual display (xvfb-run), in this
/// process: the ledge opened, the character set down beside the obelisk, the reel spun headless until it has
/// stopped on a card, then the window draws it. The picture must show the won card in the reel's window (its
/// plate, its picture in its kind's colour and its value), the accent confirm button under it, and the
/// obelisk's purple stone and glowing runes in the world. The picture is left beside the test assembly as
/// "arena-shrine-reel.png" for a person to look at.
/// </summary>
public sealed class ShrineReelWindowTests(ITestOutputHelper output)
{
    private const int Seed = 5;

    // Where the character stands: on the ledge's strip under the hall wall, west of the obelisk, inside its trigger.
    private static readonly Vector3 BesideTheShrine = new(7.6f, 0f, 19.75f);

    [SkippableFact]
    public void TheReelStoppedOnACard_ShowsTheCardsPictureAndValue_TheConfirmButton_AndTheShrine()
    {
        WindowDisplay.Require();
        TestWindow.Run(() =>
        {
            var backend = TestWindow.Open();
            var world = ArenaWorld.Load(Seed);
            world.OpenDoorsThrough("Door_Ledge");
            world.Teleport(BesideTheShrine);
            var button = world.parts.world.shrineReel!.applyUpgradeButton;
            Assert.True(world.StepUntil(() => button.gameObject.activeInHierarchy, 600) > 0, "the reel did not stop on a card");
            using var ui = DesktopUi.Install(openAudio: false);
            EngineLoop.Backend = backend;
            var shot = Path.Combine(AppContext.BaseDirectory, "arena-shrine-reel.png");
            WindowFrames.Run(backend, 20, shot);
            output.WriteLine($"screenshot: {shot}");
            AssertReelAndShrine(PngImage.Read(shot), world, button);
        });
    }

    private void AssertReelAndShrine(PngImage picture, ArenaWorld world, ApplyUpgradeButton button)
    {
        var card = Won(world);
        var kind = card.type == LicheUpgradeType.Damage ? (Func<Pixel, bool>)IsEmber : IsSky;
        output.WriteLine($"won card: {card.type} +{card.increaseValue}");
        var plate = card.transform.Find("Plate")!;
        AssertCount(picture, Middle(plate), 10, IsPlate, 150, "card's plate");
        AssertCount(picture, Middle(plate.Find("Picture")!), 50, kind, 900, "card's picture");
        // The figures stand at the left of their line.
        AssertCount(picture, Middle(plate.Find("Value")!, 0.2f), 40, kind, 250, "card's value");
        AssertCount(picture, Middle(button.transform), 30, IsAccent, 1500, "confirm button");
        var camera = world.parts.rig.followCamera;
        var shrine = world.parts.world.shrines[0].entrance.transform.position;
        AssertCount(picture, camera.WorldToScreenPoint(shrine + new Vector3(0f, 1.6f, 0f)), 30, IsPurple, 120, "obelisk's stone and runes");
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    private static ReelItem Won(ArenaWorld world)
    {
        var cards = world.parts.world.shrineReel!.reelEffects.reelItemsInstances;
        var shown = Array.FindAll(cards, c => c.gameObject.activeSelf);
        return Assert.Single(shown).GetComponent<ReelItem>()!;
    }

    // A point on the element's middle line, <paramref name="across"/> of its width from its left edge.
    private static Vector3 Middle(Transform ui, float across = 0.5f)
    {
        var rect = ui.gameObject.GetComponent<RectTransform>()!.screenRect;
        return new Vector3(rect.x + rect.width * across, rect.y + rect.height * 0.5f, 0f);
    }

    // The square's half size and the least count are given at the reference size (1920 × 1080) and scaled to the window.
    private void AssertCount(PngImage picture, Vector3 at, int half, Func<Pixel, bool> kind, int least, string what)
    {
        var scale = MathF.Min(picture.Width / 1920f, picture.Height / 1080f);
        PictureAssert.AtLeast(output, picture, at, (int)(half * scale), kind, (int)(least * scale * scale), what);
    }

    // The card's plate #2A2140: dark, more blue and red than green.
    private static bool IsPlate(Pixel p) => p.R is > 25 and < 60 && p.G < 45 && p.B is > 45 and < 90 && p.B > p.G + 15;

    // The damage colour #FF7A45 and its lighter edge.
    private static bool IsEmber(Pixel p) => p.R > 220 && p.G is > 90 and < 220 && p.B < p.G;

    // The speed colour #4FD1FF and the wing's pale blue.
    private static bool IsSky(Pixel p) => p.B > 200 && p.G > 170 && p.R < p.G;

    // The accent #FFB000 of the confirm button.
    private static bool IsAccent(Pixel p) => p.R > 220 && p.G is > 150 and < 200 && p.B < 60;

    // The obelisk's purple stone, lit or in shade, and its violet runes: blue and red well over green.
    private static bool IsPurple(Pixel p) => p.B > p.G + 18 && p.R > p.G + 6;
}
