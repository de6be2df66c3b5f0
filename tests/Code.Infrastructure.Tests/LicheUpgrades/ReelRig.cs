using System.Numerics;
using Code.Application.LicheUpgradesPresenters;
using Code.Infrastructure.LicheUpgrades;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace Code.Infrastructure.Tests.LicheUpgrades;

/// <summary>
/// The shrine's reel on a screen canvas as a stage holds it: the container with the window of cards, the
/// running-upgrade note, the confirm button and the spin's effects with four test cards <see cref="CardHeight"/>
/// tall (damage 2, speed 1, damage 4, speed 2), a spin of <see cref="SpinSeconds"/> at full speed and
/// <see cref="SlowingSeconds"/> of slowing. <see cref="CreateShrine"/> adds a shrine's trigger with its arrow.
/// </summary>
internal sealed class ReelRig
{
    public const float CardHeight = 50f;
    public const float SpinSeconds = 0.5f;
    public const float SlowingSeconds = 0.5f;

    public static readonly (LicheUpgradeType type, int value)[] Cards =
        [(LicheUpgradeType.Damage, 2), (LicheUpgradeType.MovementSpeed, 1), (LicheUpgradeType.Damage, 4), (LicheUpgradeType.MovementSpeed, 2)];

    public static readonly Vector3 ShrineCentre = new(10f, 1f, 0f);

    public LicheUpgradesReel Reel { get; private set; } = null!;

    public LicheUpgradesReelEffects Effects => Reel.reelEffects;

    public ApplyUpgradeButton Confirm => Reel.applyUpgradeButton;

    public Text Notice => Reel.runningNotice!;

    public static ReelRig Create()
    {
        var canvas = UiFactory.CreateCanvas("Reel Canvas");
        var reel = canvas.gameObject.AddComponent<LicheUpgradesReel>();
        var container = UiFactory.CreateObject("Reel", canvas.transform);
        reel.reelContainer = container.gameObject;
        var window = UiFactory.CreateObject("Window", container.transform);
        window.gameObject.AddComponent<RectMask>();
        reel.reelWindow = window.gameObject;
        var effects = container.gameObject.AddComponent<LicheUpgradesReelEffects>();
        effects.reelTransform = window;
        effects.reelItemsTemplate = Templates();
        effects.minimumDuration = SpinSeconds;
        effects.delerationDuration = SlowingSeconds;
        effects.reelSpeed = 400f;
        reel.reelEffects = effects;
        reel.runningNotice = UiFactory.CreateText("Notice", container.transform, "");
        reel.runningNotice.gameObject.SetActive(false);
        var button = ControlFactory.CreateButton("Confirm", container.transform, "Take");
        reel.applyUpgradeButton = button.gameObject.AddComponent<ApplyUpgradeButton>();
        button.gameObject.SetActive(false);
        container.gameObject.SetActive(false);
        return new ReelRig { Reel = reel };
    }

    /// <summary>A shrine's trigger at <see cref="ShrineCentre"/> with its arrow above it.</summary>
    public static LicheUpgradesEntrance CreateShrine()
    {
        var shrine = new GameObject("Shrine") { layer = TestLayers.Trigger };
        shrine.transform.position = ShrineCentre;
        var volume = shrine.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(3f, 2f, 3f);
        var arrow = new GameObject("Arrow");
        arrow.transform.SetParent(shrine.transform, false);
        arrow.transform.localPosition = new Vector3(0f, 3f, 0f);
        arrow.AddComponent<WorldSpaceArrowIndicator>().movementTimeInSeconds = 0.5f;
        return shrine.AddComponent<LicheUpgradesEntrance>();
    }

    /// <summary>The cards under the reel's window now, destroyed ones left out.</summary>
    public ReelItem[] CardsUnderTheWindow() =>
        Effects.reelTransform.gameObject.GetComponentsInChildren<ReelItem>(true);

    public static string TemplateName(int index) => "Test Reel Card " + index;

    private static Template[] Templates()
    {
        var templates = new Template[Cards.Length];
        for (var i = 0; i < Cards.Length; i++)
        {
            var (type, value) = Cards[i];
            templates[i] = Engine.Core.Templates.Register(TemplateName(i), () =>
            {
                var card = new GameObject($"Card {type} {value}") { layer = UiPalette.UiLayer };
                card.AddComponent<RectTransform>().sizeDelta = new Vector2(200f, CardHeight);
                var item = card.AddComponent<ReelItem>();
                item.type = type;
                item.increaseValue = value;
                return card;
            });
        }
        return templates;
    }
}
