using System.Numerics;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using Engine.UI;
using Game.Art.Icons;
using Game.Art.Sounds;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Templates;

/// <summary>
/// The weapon store's menu on its own screen canvas: a panel on the right half of the screen (the character
/// and the stall stay in sight at the middle, and a drag on the left half still walks) with the title, a
/// line saying how to leave, the round close button and the scroll list of rows. Its rows and its close
/// button are the panel's only controls. The store's list and its row factory sit on the canvas, awake
/// from the start; the panel is hidden until a store's entrance shows it.
/// </summary>
public static class WeaponStoreMenuTemplate
{
    public const string Title = "Weapon Store";
    public const string Hint = "Spend gold on a new weapon or the next level; walk away to leave";

    /// <summary>Above the HUD and the resource bar, below the pause.</summary>
    public const int SortingOrder = 20;

    /// <summary>Reference pixels of the panel, from the screen's right edge (its foot clear of the weapons
    /// menu's toggle in the corner under it), and of the close button.</summary>
    public static readonly Vector2 PanelSize = new(880f, 840f);
    public static readonly Vector2 PanelOffset = new(-40f, 60f);
    public static readonly Vector2 CloseSize = new(76f, 76f);

    /// <summary>Builds the menu into the scene being built and returns it.</summary>
    public static WeaponsStoreMenu Build()
    {
        WeaponStoreRowTemplate.EnsureRegistered();
        var canvas = UiFactory.CreateCanvas("Weapon Store", SortingOrder);
        var panel = UiFactory.CreatePanel("Store Panel", canvas.transform);
        panel.rectTransform.Place(TextAnchor.MiddleRight, PanelOffset, PanelSize);
        // World labels (a door's counters, the signs) keep clear of the open panel.
        panel.gameObject.AddComponent<HudBand>();
        var title = UiFactory.CreateText("Title", panel.transform, Title, 52f, TextAnchor.MiddleLeft, bold: true);
        title.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(32f, -22f), new Vector2(PanelSize.X - 160f, 70f));
        var hint = UiFactory.CreateText("Hint", panel.transform, Hint, 24f, TextAnchor.MiddleLeft);
        hint.color = WeaponStoreRowTemplate.Caption;
        hint.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(32f, -90f), new Vector2(PanelSize.X - 64f, 34f));
        var list = ControlFactory.CreateScrollList("Rows", panel.transform, out var rows, spacing: 12f);
        list.GetComponent<RectTransform>()!.Stretch(new RectOffset(24f, 24f, 140f, 24f));
        var menu = canvas.gameObject.AddComponent<WeaponsStoreMenu>();
        menu.container = panel.gameObject;
        menu.closeButton = CloseButton(panel.transform);
        // The open store takes the arrows, the pad and Enter (buy); Escape or B close it like its close button.
        UiFocusScope.Add(menu.container, menu.Hide);
        menu.display = canvas.gameObject.AddComponent<DisplayWeaponsInStore>();
        menu.display.storeItemTemplate = TemplateRegistry.Get(WeaponStoreRowTemplate.Name);
        menu.display.storeItemsParent = rows.transform;
        menu.display.purchaseSoundId = GameSounds.Weapon_Purchased;
        canvas.gameObject.AddComponent<WeaponStoreItemFactory>();
        panel.gameObject.SetActive(false);
        return menu;
    }

    private static Button CloseButton(Transform panel)
    {
        var back = UiFactory.CreateImage("Close", panel, UiPalette.Track, CloseSize.Y * 0.5f);
        back.rectTransform.Place(TextAnchor.UpperRight, new Vector2(-22f, -22f), CloseSize);
        var cross = UiFactory.CreateIcon("Cross", back.transform, GameIcons.Cross, UiPalette.Text);
        cross.rectTransform.Place(TextAnchor.MiddleCenter, Vector2.Zero, CloseSize * 0.5f);
        cross.raycastTarget = false;
        var button = back.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        return button;
    }
}
