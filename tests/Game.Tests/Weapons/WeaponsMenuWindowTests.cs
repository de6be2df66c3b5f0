using System.Numerics;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.Raylib;
using Engine.Raylib.UI;
using Engine.UI;
using Game.Tests.Arena;
using Game.Tests.Support;
using Xunit.Abstractions;
using Pixel = (byte R, byte G, byte B, byte A);

namespace Game.Tests.Weapons;

/// <summary>
/// The weapons menu in the real window under a virtual display (xvfb-run), in this process: the arena with
/// three weapons owned, Tab tapped through the X server to open the list, then 2 to equip the second. The
/// picture, left beside the test assembly as "weapons-menu.png" for a person to look at, must show the three
/// rows with their names, the amber check on the second row only, the repeater's glowing runes in its row and
/// in the toggle that shows the weapon in hand, and the toggle's arrow.
/// </summary>
public sealed class WeaponsMenuWindowTests(ITestOutputHelper output)
{
    private const int Seed = 1;

    [SkippableFact]
    public void Tab_ThenTwo_ShowsTheListOfOwnedWeapons_WithTheSecondMarkedAndInTheToggle()
    {
        WindowDisplay.Require();
        TestWindow.Run(() =>
        {
            var (keys, backend, window) = TestWindow.OpenForKeys();
            using var x = keys;
            var world = ArenaWorld.Load(Seed);
            OwnedWeapons.Give(world.player, "WeaponId_7", level: 2);
            OwnedWeapons.Give(world.player, "WeaponId_3");
            world.Step(10);
            using var ui = DesktopUi.Install(openAudio: false);
            EngineLoop.Backend = backend;
            var menu = world.parts.weaponsMenu;

            x.Tap(window, XClient.Tab);
            Assert.True(WindowFrames.Until(backend, () => menu.weaponsContainer.activeSelf), "the tap of Tab did not open the list");
            WindowFrames.Run(backend, 30);
            x.Tap(window, XClient.Digit2);
            Assert.True(WindowFrames.Until(backend, () => world.player.Weapon.Id == "WeaponId_7"), "the tap of 2 did not equip the second weapon");
            var shot = Path.Combine(AppContext.BaseDirectory, "weapons-menu.png");
            WindowFrames.Run(backend, 10, shot);

            output.WriteLine($"screenshot: {shot}");
            AssertMenu(PngImage.Read(shot), menu);
            Assert.Empty(world.problems);
        });
    }

    private void AssertMenu(PngImage picture, PlayerWeaponsMenu menu)
    {
        var scale = MathF.Min(picture.Width / 1920f, picture.Height / 1080f);
        var rows = menu.weaponsLayout.GetComponentsInChildren<PlayerWeaponMenuItem>();
        Assert.Equal(3, rows.Length);
        for (var i = 0; i < rows.Length; i++)
        {
            PictureAssert.AtLeast(output, picture, Start(rows[i].nameText, 60f * scale), (int)(40 * scale), IsLightText, (int)(60 * scale * scale), $"row {i + 1}'s name");
            var check = picture.CountAround(Middle(rows[i].equippedIcon), (int)(18 * scale), IsAccent);
            output.WriteLine($"row {i + 1}'s check: {check} amber pixels");
            if (i == 1) Assert.True(check >= (int)(60 * scale * scale), $"the second row shows no check ({check} amber pixels)");
            else Assert.True(check < (int)(10 * scale * scale) + 1, $"row {i + 1} shows a check ({check} amber pixels)");
        }
        PictureAssert.AtLeast(output, picture, Middle(rows[1].icon), (int)(40 * scale), IsRunes, (int)(30 * scale * scale), "the repeater's runes in its row");
        PictureAssert.AtLeast(output, picture, Middle(menu.currentWeaponMenuItem.icon), (int)(50 * scale), IsRunes, (int)(30 * scale * scale), "the repeater's runes in the toggle");
        var arrow = menu.toggleMenuButton.transform.GetChild(0).GetComponent<Image>()!;
        PictureAssert.AtLeast(output, picture, Middle(arrow), (int)(24 * scale), IsAccent, (int)(40 * scale * scale), "the toggle's arrow");
    }

    private static Vector3 Middle(Graphic graphic)
    {
        var rect = graphic.rectTransform.screenRect;
        return new Vector3(rect.center.X, rect.center.Y, 0f);
    }

    // A point <paramref name="into"/> pixels in from the left of a left-aligned label, at its middle height.
    private static Vector3 Start(Graphic label, float into)
    {
        var rect = label.rectTransform.screenRect;
        return new Vector3(rect.x + into, rect.center.Y, 0f);
    }

    private static bool IsLightText(Pixel p) => p.R > 190 && p.G > 190 && p.B > 190;

    // The accent #FFB000.
    private static bool IsAccent(Pixel p) => p.R > 220 && p.G is > 140 and < 200 && p.B < 60;

    // The glowing runes #38D6E0.
    private static bool IsRunes(Pixel p) => p.R < 110 && p.G > 170 && p.B > 180;
}
