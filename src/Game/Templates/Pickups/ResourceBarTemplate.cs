using System.Numerics;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.UI;
using Game.Art.Icons;

namespace Game.Templates.Pickups;

/// <summary>
/// The resource bar top-left: a row of pills (the resource's icon and its short number in bold), one per
/// kind in the bag's order, each hidden until the bar shows its kind. The pills of a row close up when one
/// is hidden; each shown pill is a HUD band that world labels keep clear of.
/// </summary>
public static class ResourceBarTemplate
{
    public static readonly Vector2 Offset = new(40f, -40f);
    public static readonly Vector2 PillSize = new(170f, 68f);
    public const float Spacing = 14f;

    /// <summary>Builds the bar on its own screen canvas and returns its component.</summary>
    public static ResourcesMenu Build()
    {
        var canvas = UiFactory.CreateCanvas("Resource Bar", 5);
        var row = UiFactory.CreateObject("Resources", canvas.transform);
        row.Place(TextAnchor.UpperLeft, Offset, new Vector2(6f * (PillSize.X + Spacing), PillSize.Y));
        row.gameObject.AddComponent<HorizontalLayoutGroup>().spacing = Spacing;
        var menu = canvas.gameObject.AddComponent<ResourcesMenu>();
        menu.goldPanel = Pill(row, "Gold", GameIcons.Coin, out menu.goldAmountText);
        menu.bonesPanel = Pill(row, "Bones", GameIcons.Log, out menu.bonesAmountText);
        menu.rottenMeatPanel = Pill(row, "Rotten Meat", GameIcons.Rock, out menu.rottenMeatAmountText);
        menu.darkOrbsPanel = Pill(row, "Dark Orbs", GameIcons.Orb, out menu.darkOrbsAmountText);
        menu.soulsPanel = Pill(row, "Souls", GameIcons.Rune, out menu.soulsAmountText);
        menu.metalPanel = Pill(row, "Metal", GameIcons.Ingot, out menu.metalAmountText);
        return menu;
    }

    private static GameObject Pill(RectTransform row, string name, Sprite icon, out Text amount)
    {
        var pill = UiFactory.CreateImage(name + " Panel", row.transform, UiPalette.Panel, PillSize.Y * 0.5f);
        pill.rectTransform.sizeDelta = PillSize;
        pill.raycastTarget = false;
        pill.gameObject.AddComponent<HudBand>();
        var picture = UiFactory.CreateIcon("Icon", pill.transform, icon);
        picture.rectTransform.Place(TextAnchor.MiddleLeft, new Vector2(14f, 0f), new Vector2(46f, 46f));
        picture.raycastTarget = false;
        amount = UiFactory.CreateText("Amount", pill.transform, "0", 34f, TextAnchor.MiddleLeft, bold: true);
        amount.rectTransform.Stretch(new RectOffset(72f, 12f, 0f, 0f));
        return pill.gameObject;
    }
}
