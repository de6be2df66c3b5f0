using System.Numerics;
using Code.Application.LicheUpgradesPresenters;
using Code.Infrastructure.LicheUpgrades;
using Engine.Core;
using Engine.UI;
using Game.Art.Icons;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Templates;

/// <summary>
/// The cards of the shrine's reel, one template each: two damage cards and two speed cards of different
/// strength, each with its kind's picture and colour, the value it grants in large bold figures and its kind
/// under them. A card is <see cref="Size"/> tall and wide; its plate leaves a gap to the next card.
/// </summary>
public static class ShrineCards
{
    public static readonly Vector2 Size = new(440f, 190f);

    /// <summary>The card set: kind and the damage points or metres per second it adds.</summary>
    public static readonly (LicheUpgradeType type, int increaseValue)[] Set =
    [
        (LicheUpgradeType.Damage, 2),
        (LicheUpgradeType.MovementSpeed, 1),
        (LicheUpgradeType.Damage, 4),
        (LicheUpgradeType.MovementSpeed, 2),
    ];

    public static readonly Color Plate = Color.FromHex("#2A2140");

    /// <summary>The templates of <see cref="Set"/>, registered the first time.</summary>
    public static Template[] Templates()
    {
        var templates = new Template[Set.Length];
        for (var i = 0; i < Set.Length; i++)
        {
            var (type, value) = Set[i];
            var name = TemplateName(type, value);
            templates[i] = TemplateRegistry.TryGet(name, out var known) ? known : TemplateRegistry.Register(name, () => Build(type, value));
        }
        return templates;
    }

    public static string TemplateName(LicheUpgradeType type, int increaseValue) => $"Reel Card {type} {increaseValue}";

    /// <summary>What the card's second line says: "damage", "speed".</summary>
    public static string KindName(LicheUpgradeType type) => type == LicheUpgradeType.Damage ? "damage" : "speed";

    public static Color KindColour(LicheUpgradeType type) => type == LicheUpgradeType.Damage ? UpgradePictures.DamageColour : UpgradePictures.SpeedColour;

    private static GameObject Build(LicheUpgradeType type, int increaseValue)
    {
        var root = new GameObject(TemplateName(type, increaseValue)) { layer = UiPalette.UiLayer };
        root.AddComponent<RectTransform>().sizeDelta = Size;
        var item = root.AddComponent<ReelItem>();
        item.type = type;
        item.increaseValue = increaseValue;
        var plate = UiFactory.CreateImage("Plate", root.transform, Plate, 16f);
        plate.rectTransform.Stretch(new RectOffset(0f, 0f, 9f, 9f));
        plate.raycastTarget = false;
        var picture = UiFactory.CreateIcon("Picture", plate.transform, type == LicheUpgradeType.Damage ? GameIcons.UpgradeDamage : GameIcons.UpgradeSpeed);
        picture.rectTransform.Place(TextAnchor.MiddleLeft, new Vector2(28f, 0f), new Vector2(128f, 128f));
        picture.raycastTarget = false;
        var value = UiFactory.CreateText("Value", plate.transform, "+" + increaseValue, 78f, TextAnchor.LowerLeft, bold: true);
        value.color = KindColour(type);
        value.rectTransform.Place(TextAnchor.MiddleLeft, new Vector2(190f, 22f), new Vector2(220f, 90f));
        var kind = UiFactory.CreateText("Kind", plate.transform, KindName(type), 34f, TextAnchor.UpperLeft);
        kind.rectTransform.Place(TextAnchor.MiddleLeft, new Vector2(192f, -40f), new Vector2(220f, 46f));
        return root;
    }
}
