using System.Numerics;
using Code.Infrastructure.Input;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Art.Icons;

namespace Game.Templates;

/// <summary>
/// The weapons menu in the HUD's bottom-right corner: the toggle, which shows the weapon in hand (its picture,
/// name and damage per second) beside an arrow that turns when the list opens, and above it the list of owned
/// weapons, one <see cref="Button"/> row each in one container, growing out of the toggle. Tab, the number
/// keys and a gamepad's North button and shoulders work it too (<see cref="PlayerWeaponKeys"/>).
/// </summary>
public static class WeaponsMenuTemplate
{
    /// <summary>Above the HUD and the resource bar, under the pause screen.</summary>
    public const int SortingOrder = 6;

    public const string Title = "Weapons";
    public const string Hint = "keys 1 to 9";
    public const string ToggleKeyLabel = "Tab";

    public static readonly Vector2 Margin = new(-40f, 40f);
    public static readonly Vector2 ToggleSize = new(500f, 112f);
    public const float ListGap = 14f;

    /// <summary>Builds the menu on its own screen canvas, with its keys, and returns its component.</summary>
    public static PlayerWeaponsMenu Build()
    {
        var canvas = UiFactory.CreateCanvas("Weapons Menu", SortingOrder);
        var menu = canvas.gameObject.AddComponent<PlayerWeaponsMenu>();
        menu.weaponItemTemplate = Engine.Core.Templates.Get(TemplateNames.WeaponMenuRow);
        menu.toggleMenuButton = Toggle(canvas.transform, out menu.currentWeaponMenuItem);
        menu.weaponsContainer = List(canvas.transform, out menu.weaponsLayout);
        // The open list takes the arrows, the pad and Enter; Escape or B close it.
        UiFocusScope.Add(menu.weaponsContainer, menu.ToggleWeaponsLayout);
        canvas.gameObject.AddComponent<PlayerWeaponKeys>();
        return menu;
    }

    private static Button Toggle(Transform canvas, out PlayerWeaponCurrentMenuItem equipped)
    {
        var panel = UiFactory.CreatePanel("Weapons Toggle", canvas);
        panel.rectTransform.Place(TextAnchor.LowerRight, Margin, ToggleSize);
        panel.gameObject.AddComponent<HudBand>();
        var button = panel.gameObject.AddComponent<Button>();
        button.targetGraphic = panel;
        // The first child is the background the menu's effects turn.
        var turning = UiFactory.CreateImage("Toggle Background", panel.transform, UiPalette.Track, 36f);
        turning.rectTransform.Place(TextAnchor.MiddleRight, new Vector2(-56f, 8f), new Vector2(72f, 72f));
        // Turned about its own middle, so that it stays in place.
        turning.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        turning.raycastTarget = false;
        var arrow = UiFactory.CreateIcon("Arrow", turning.transform, GameIcons.Chevron, Palette.Accent);
        arrow.rectTransform.Place(TextAnchor.MiddleCenter, Vector2.Zero, new Vector2(40f, 40f));
        // The chevron points right; mirrored, it points to where the list opens.
        arrow.transform.localScale = new Vector3(-1f, 1f, 1f);
        arrow.raycastTarget = false;
        var key = Label("Key", panel.transform, ToggleKeyLabel, 20f, TextAnchor.MiddleCenter, UiPalette.Disabled);
        key.rectTransform.Place(TextAnchor.LowerRight, new Vector2(-20f, 4f), new Vector2(72f, 26f));
        equipped = Equipped(panel.transform);
        return button;
    }

    private static PlayerWeaponCurrentMenuItem Equipped(Transform toggle)
    {
        var box = UiFactory.CreateObject("Weapon In Hand", toggle);
        box.Stretch(new RectOffset(0f, 112f, 0f, 0f));
        var item = box.gameObject.AddComponent<PlayerWeaponCurrentMenuItem>();
        item.iconBackground = Picture("Icon Shadow", box.transform, WeaponMenuRowTemplate.ShadowColour, new Vector2(22f, -4f));
        item.icon = Picture("Icon", box.transform, Color.White, new Vector2(18f, 0f));
        item.nameText = Label("Name", box.transform, "", 24f, TextAnchor.MiddleLeft, UiPalette.Text);
        item.nameText.rectTransform.Stretch(new RectOffset(152f, 8f, 14f, 52f));
        item.damagePerSecondText = Label("Damage Per Second", box.transform, "", 34f, TextAnchor.MiddleLeft, Palette.Accent, bold: true);
        item.damagePerSecondText.rectTransform.Stretch(new RectOffset(152f, 8f, 54f, 12f));
        return item;
    }

    private static GameObject List(Transform canvas, out Transform rows)
    {
        var panel = UiFactory.CreatePanel("Weapons List", canvas);
        panel.rectTransform.Place(TextAnchor.LowerRight, Margin + new Vector2(0f, ToggleSize.Y + ListGap), new Vector2(ToggleSize.X, 0f));
        panel.gameObject.AddComponent<HudBand>();
        var layout = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.padding = new RectOffset(16f, 16f, 14f, 16f);
        layout.spacing = 10f;
        layout.childControlWidth = layout.childControlHeight = layout.childForceExpandWidth = true;
        panel.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        Header(panel.transform);
        var list = UiFactory.CreateObject("Rows", panel.transform);
        var rowLayout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        rowLayout.spacing = 8f;
        rowLayout.childControlWidth = rowLayout.childControlHeight = rowLayout.childForceExpandWidth = true;
        rows = list.transform;
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    private static void Header(Transform list)
    {
        var header = UiFactory.CreateObject("Header", list);
        header.gameObject.AddComponent<LayoutElement>().preferredHeight = 40f;
        Label("Title", header.transform, Title, 30f, TextAnchor.MiddleLeft, UiPalette.Text, bold: true).rectTransform.Stretch(new RectOffset(4f, 4f, 0f, 0f));
        Label("Hint", header.transform, Hint, 22f, TextAnchor.MiddleRight, UiPalette.Disabled).rectTransform.Stretch(new RectOffset(4f, 4f, 0f, 0f));
    }

    private static Image Picture(string name, Transform parent, Color colour, Vector2 offset)
    {
        var image = UiFactory.CreateIcon(name, parent, GameIcons.Pistol, colour);
        image.rectTransform.Place(TextAnchor.MiddleLeft, offset, new Vector2(120f, 72f));
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    internal static Text Label(string name, Transform parent, string content, float size, TextAnchor alignment, Color colour, bool bold = false)
    {
        var text = UiFactory.CreateText(name, parent, content, size, alignment, bold);
        text.color = colour;
        text.raycastTarget = false;
        return text;
    }
}
