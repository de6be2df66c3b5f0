using System.Numerics;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using Engine.UI;
using Game.Art.Icons;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Templates;

/// <summary>
/// One row of the weapon store: the weapon's picture on a dark tile (with its shadow), its name in bold, its
/// level and damage per second under it, and at the right the amber buy button with the coin and the price —
/// or, in its place, the max-level text (or the stage the level waits for). The buy button is the row's one
/// control, so keyboard and gamepad focus moves over the rows' buttons.
/// </summary>
public static class WeaponStoreRowTemplate
{
    public const string Name = "Weapon Store Row";

    public const string MaxLevelText = "Max level";

    /// <summary>Reference pixels of a row's height, of its picture's tile and of the buy button.</summary>
    public const float Height = 132f;
    public const float TileSize = 108f;
    public static readonly Vector2 ButtonSize = new(210f, 84f);

    public static readonly Color RowColour = Color.FromHex("#1E2634");
    public static readonly Color Caption = Color.FromHex("#9AA3B2");
    public static readonly Color Shadow = Color.Black.WithAlpha(0.45f);

    // Light enough behind the pictures' gunmetal for their shapes to read.
    public static readonly Color TileColour = Color.FromHex("#7D8799");

    public static void EnsureRegistered()
    {
        if (TemplateRegistry.TryGet(Name, out _)) return;
        TemplateRegistry.Register(Name, Build);
    }

    private static GameObject Build()
    {
        var root = new GameObject(Name) { layer = UiPalette.UiLayer };
        root.AddComponent<RectTransform>();
        var row = root.AddComponent<Image>();
        row.color = RowColour;
        row.cornerRadius = UiPalette.CornerRadius;
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = Height;
        var item = row.gameObject.AddComponent<WeaponStoreItem>();
        item.effects = row.gameObject.AddComponent<WeaponStoreItemEffects>();
        Tile(row.transform, item);
        item.weaponName = Label(row.transform, "Name", "", 36f, new Vector2(TileSize + 36f, -16f), new Vector2(360f, 48f), UiPalette.Text, bold: true);
        Label(row.transform, "Level Caption", "Lv", 26f, new Vector2(TileSize + 36f, -72f), new Vector2(40f, 40f), Caption);
        item.weaponLevel = Label(row.transform, "Level", "1", 30f, new Vector2(TileSize + 76f, -72f), new Vector2(60f, 40f), UiPalette.Text, bold: true);
        var bolt = UiFactory.CreateIcon("Damage Icon", row.transform, GameIcons.Bolt, UiPalette.Accent);
        bolt.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(TileSize + 150f, -74f), new Vector2(36f, 36f));
        bolt.raycastTarget = false;
        item.weaponDamage = Label(row.transform, "Damage", "0/s", 30f, new Vector2(TileSize + 192f, -72f), new Vector2(160f, 40f), UiPalette.Text, bold: true);
        BuyButton(row.transform, item);
        item.maxLevel = UiFactory.CreateText("Max Level", row.transform, MaxLevelText, 28f, TextAnchor.MiddleCenter, bold: true);
        item.maxLevel.color = Caption;
        item.maxLevel.rectTransform.Place(TextAnchor.MiddleRight, new Vector2(-8f, 0f), ButtonSize + new Vector2(60f, 0f));
        return row.gameObject;
    }

    private static void Tile(Transform row, WeaponStoreItem item)
    {
        var tile = UiFactory.CreateImage("Tile", row, TileColour, UiPalette.CornerRadius);
        tile.rectTransform.Place(TextAnchor.MiddleLeft, new Vector2(12f, 0f), new Vector2(TileSize, TileSize));
        tile.raycastTarget = false;
        item.weaponIconBackground = Picture(tile.transform, "Icon Shadow", Shadow, new Vector2(4f, -5f));
        item.weaponIconForeground = Picture(tile.transform, "Icon", Color.White, Vector2.Zero);
    }

    private static Image Picture(Transform tile, string name, Color colour, Vector2 offset)
    {
        var picture = UiFactory.CreateIcon(name, tile, GameIcons.Pistol, colour);
        picture.rectTransform.Place(TextAnchor.MiddleCenter, offset, new Vector2(TileSize - 16f, TileSize - 16f));
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        return picture;
    }

    private static void BuyButton(Transform row, WeaponStoreItem item)
    {
        var button = ControlFactory.CreateButton("Buy", row, "");
        button.rectTransform.Place(TextAnchor.MiddleRight, new Vector2(-16f, 0f), ButtonSize);
        var coin = UiFactory.CreateIcon("Coin", button.transform, GameIcons.Coin);
        coin.rectTransform.Place(TextAnchor.MiddleLeft, new Vector2(22f, 0f), new Vector2(44f, 44f));
        coin.raycastTarget = false;
        // The button's own label is the price, beside the coin.
        item.weaponPrice = button.GetComponentInChildren<Text>()!;
        item.weaponPrice.name = "Price";
        item.weaponPrice.alignment = TextAnchor.MiddleLeft;
        item.weaponPrice.rectTransform.Stretch(new RectOffset(76f, 12f, 0f, 0f));
        item.buyButton = button;
    }

    private static Text Label(Transform parent, string name, string content, float size, Vector2 offset, Vector2 box, Color colour, bool bold = false)
    {
        var text = UiFactory.CreateText(name, parent, content, size, TextAnchor.MiddleLeft, bold);
        text.color = colour;
        text.rectTransform.Place(TextAnchor.UpperLeft, offset, box);
        return text;
    }
}
