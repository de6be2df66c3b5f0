using System.Globalization;
using System.Numerics;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using Engine.Raylib.UI;
using Engine.UI;
using Game.Scenes;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Arena;

/// <summary>
/// The arena's weapon store in the real window under a virtual display (xvfb-run), in this process: the
/// character is put into the store in the hall with 120 gold and a catalogue of four weapons — the pistol's
/// next level for 50 (affordable), a gun for 250 (too dear), one for a later stage and one at its last
/// level. The open menu must show the amber buy button, the red one, and text in place of a button on the
/// other two. The picture is left beside the test assembly as "arena-store-window.png" for a person to look at.
/// </summary>
public sealed class ArenaStoreWindowTests(ITestOutputHelper output) : IDisposable
{
    private const int Gold = 120;

    // Before the counter of the store in the hall's north-west corner.
    private static readonly Vector3 AtTheCounter = new(-7.5f, 0f, 12.5f);

    public void Dispose() => Resources.Unload();

    [SkippableFact]
    public void TheOpenStore_ShowsAnAffordableRow_ARedOne_AndOnesForALaterStageAndAtTheLastLevel()
    {
        WindowDisplay.Require();
        TestWindow.Run(() => ShowTheStore(Catalogue(ArenaScene.Entry.buildIndex + 1)));
    }

    private void ShowTheStore(string catalogue)
    {
        Resources.Register(WeaponItemRepository.AssetPath, catalogue);
        var backend = TestWindow.Open();
        var world = ArenaWorld.Load(1);
        using var ui = DesktopUi.Install(openAudio: false);
        EngineLoop.Backend = backend;
        world.HoldFire();
        world.OpenDoorsThrough("Door_Hall");
        world.parts.bag.AddGold(Gold);
        world.Teleport(AtTheCounter);
        var shot = Path.Combine(AppContext.BaseDirectory, "arena-store-window.png");

        WindowFrames.Run(backend, 75, shot);

        var store = world.parts.store;
        Assert.True(store.IsShown, "walking into the store did not open it");
        var rows = store.display!.storeItemsParent.GetComponentsInChildren<WeaponStoreItem>();
        Assert.Equal(["WeaponId_1", "Gun_Dear", "Gun_Later", "Gun_Topped"], rows.Select(r => r.item.Id));
        output.WriteLine($"store screenshot: {shot}");
        var picture = PngImage.Read(shot);
        var half = (int)(24 * Scale(picture));
        PictureAssert.AtLeast(output, picture, Middle(rows[0].buyButton.targetGraphic!), half, IsAmber, half * half, "affordable row's amber button");
        PictureAssert.AtLeast(output, picture, Middle(rows[1].buyButton.targetGraphic!), half, IsRed, half * half, "dear row's red button");
        foreach (var row in rows[2..])
        {
            var where = Middle(row.maxLevel);
            PictureAssert.AtLeast(output, picture, where, half * 3, IsCaption, 20, $"{row.item.Id}'s text '{row.maxLevel.text}'");
            Assert.Equal(0, picture.CountAround(where, half, p => IsAmber(p) || IsRed(p)));
        }
        Assert.Equal("Available on stage: " + (ArenaScene.Entry.buildIndex + 1).ToString(CultureInfo.CurrentCulture), rows[2].maxLevel.text);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    private static string Catalogue(int laterStage) => $$"""
        { "weaponConfigurations": [
          {{Weapon("WeaponId_1", "Moor Pistol", true, "Pistol", 1, (1, 3, 0), (1, 4, 50))}},
          {{Weapon("Gun_Dear", "Warden's Revolver", false, "Pistol", 1, (1, 7, 250))}},
          {{Weapon("Gun_Later", "Marsh Carbine", false, "Rifle", 1, (laterStage, 9, 300))}},
          {{Weapon("Gun_Topped", "Barrow Pump Gun", true, "Shotgun", 2, (1, 6, 100), (1, 8, 200))}}
        ] }
        """;

    private static string Weapon(string id, string name, bool owned, string icon, int level, params (int stage, int damage, int price)[] levels)
    {
        var figures = string.Join(", ", levels.Select(l => $$"""{ "_requiredProgress": {{l.stage}}, "_fireRateInSeconds": 0.5, "_damage": {{l.damage}}, "_price": {{l.price}} }"""));
        var type = icon == "Pistol" ? "Pistol" : "Rifle";
        return $$"""
            { "id": { "value": "{{id}}" }, "orderInStore": 1, "_name": "{{name}}", "isUnlocked": {{(owned ? "true" : "false")}}, "type": "{{type}}",
              "weaponTemplate": "Weapon_Pistol", "icon": "{{icon}}", "_statsConfiguration": [{{figures}}], "_weaponLevel": {{level}} }
            """;
    }

    private static Vector3 Middle(Graphic graphic) => new(graphic.drawRect.center.X, graphic.drawRect.center.Y, 0f);

    private static float Scale(PngImage picture) => MathF.Min(picture.Width / 1920f, picture.Height / 1080f);

    // The accent #FFB000 of a usable buy button.
    private static bool IsAmber((byte R, byte G, byte B, byte A) p) => p.R > 220 && p.G is > 140 and < 200 && p.B < 60;

    // The accent tinted (1, 0, 0): a pure red.
    private static bool IsRed((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G < 40 && p.B < 40;

    // The rows' grey caption text #9AA3B2 (anti-aliased over the row's dark blue).
    private static bool IsCaption((byte R, byte G, byte B, byte A) p) => p.R > 90 && p.B > p.R && p.B - p.R < 40;
}
