using System.Numerics;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Art.Icons;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Templates;

/// <summary>
/// One row of the weapons menu (<see cref="TemplateNames.WeaponMenuRow"/>): a <see cref="Button"/> over the
/// whole row with the number key that equips it, the weapon's picture over its shadow, its name, its damage per
/// second and, on the weapon in hand, an amber check. The factory fills in the weapon.
/// </summary>
public static class WeaponMenuRowTemplate
{
    public const float RowHeight = 84f;

    /// <summary>The picture's shadow: the same picture, dark and a little offset.</summary>
    public static readonly Color ShadowColour = Color.Black.WithAlpha(0.55f);

    public static void Register() => TemplateRegistry.Register(TemplateNames.WeaponMenuRow, Build);

    private static GameObject Build()
    {
        var background = UiFactory.CreateImage("Weapon Row", null!, UiPalette.Track, UiPalette.CornerRadius);
        background.gameObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        var row = background.gameObject.AddComponent<PlayerWeaponMenuItem>();
        row.changeWeaponButton = background.gameObject.AddComponent<Button>();
        row.changeWeaponButton.targetGraphic = background;
        var box = background.transform;
        row.keyText = WeaponsMenuTemplate.Label("Key", box, "", 26f, TextAnchor.MiddleCenter, UiPalette.Disabled, bold: true);
        row.keyText.rectTransform.Place(TextAnchor.MiddleLeft, new Vector2(6f, 0f), new Vector2(34f, 48f));
        row.iconBackground = Picture("Icon Shadow", box, ShadowColour, new Vector2(48f, -4f));
        row.icon = Picture("Icon", box, Color.White, new Vector2(44f, 0f));
        row.nameText = WeaponsMenuTemplate.Label("Name", box, "", 24f, TextAnchor.MiddleLeft, UiPalette.Text);
        row.nameText.rectTransform.Stretch(new RectOffset(150f, 64f, 8f, 40f));
        row.damagePerSecondText = WeaponsMenuTemplate.Label("Damage Per Second", box, "", 28f, TextAnchor.MiddleLeft, Palette.Accent, bold: true);
        row.damagePerSecondText.rectTransform.Stretch(new RectOffset(150f, 64f, 42f, 6f));
        row.equippedIcon = UiFactory.CreateIcon("Equipped", box, GameIcons.Check, Palette.Accent);
        row.equippedIcon.rectTransform.Place(TextAnchor.MiddleRight, new Vector2(-16f, 0f), new Vector2(40f, 40f));
        row.equippedIcon.raycastTarget = false;
        row.equippedIcon.gameObject.SetActive(false);
        return background.gameObject;
    }

    private static Image Picture(string name, Transform parent, Color colour, Vector2 offset)
    {
        var image = UiFactory.CreateIcon(name, parent, GameIcons.Pistol, colour);
        image.rectTransform.Place(TextAnchor.MiddleLeft, offset, new Vector2(96f, 60f));
        image.raycastTarget = false;
        return image;
    }
}
