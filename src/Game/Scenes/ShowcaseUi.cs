using System.Numerics;
using Engine.Audio;
using Game.Art.Sounds;
using Engine.Core;
using Engine.UI;
using Game.Art.Icons;

namespace Game.Scenes;

/// <summary>
/// The screen half of the showcase: a panel (#141A24 at 85%) with a title, a text whose link can be
/// clicked, a button that plays a sound, and a slider for the effects volume (the keys move a focus between
/// the two, Enter presses the button, the arrows step the slider); resource pills top-left and a
/// settings gear top-right, where the screen layout places them; and a world-space counter over the gate.
/// </summary>
public static class ShowcaseUi
{
    /// <summary>Where the panel sits: upper right, in reference pixels (1920 × 1080).</summary>
    public static readonly Vector2 PanelOffset = new(-40f, -40f);

    public static readonly Vector2 PanelSize = new(600f, 560f);

    /// <summary>The sound the button plays.</summary>
    public const string ButtonSound = GameSounds.Enemy_Defeated;

    public const string LinkId = "inter-licence";

    public static void Add(Scene scene)
    {
        var canvas = UiFactory.CreateCanvas("Screen UI");
        var status = AddPanel(canvas.transform);
        AddHud(canvas.transform);
        AddGateCounter();
        status.text = "Press the button, drag the slider or follow the link.";
    }

    private static Text AddPanel(Transform canvas)
    {
        var panel = UiFactory.CreatePanel("Panel", canvas);
        panel.rectTransform.Place(TextAnchor.UpperRight, PanelOffset, PanelSize);
        var column = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        column.padding = RectOffset.All(36f);
        column.spacing = 22f;
        column.childControlHeight = true;
        Row(UiFactory.CreateText("Title", panel.transform, "Bleakmoor", 52f, TextAnchor.MiddleLeft, bold: true), 64f);
        var body = UiFactory.CreateText("About", panel.transform,
            $"Text is set in Inter, shared under the <link=\"{LinkId}\">SIL Open Font Licence</link>.", 28f, TextAnchor.UpperLeft);
        body.raycastTarget = true;
        Row(body, 76f);
        var status = UiFactory.CreateText("Status", panel.transform, "", 24f, TextAnchor.MiddleLeft);
        status.color = UiPalette.Disabled with { r = 0.62f, g = 0.66f, b = 0.72f };
        var button = ControlFactory.CreateButton("Play Sound", panel.transform, "Play sound", () => PlayClick(status));
        Row(button, 96f);
        var volumeLabel = UiFactory.CreateText("Volume", panel.transform, "", 28f, TextAnchor.MiddleLeft);
        Row(volumeLabel, 36f);
        var slider = ControlFactory.CreateSlider("Effects Volume", panel.transform, 0f, 100f, 80f);
        slider.wholeNumbers = true;
        slider.onValueChanged.AddListener(v => SetVolume(volumeLabel, v));
        SetVolume(volumeLabel, slider.value);
        Row(slider, 48f);
        Row(status, 60f);
        status.transform.SetSiblingIndex(panel.transform.childCount - 1);
        body.gameObject.AddComponent<ShowcaseLinkLabel>().status = status;
        UiFocusScope.Add(panel.gameObject);
        return status;
    }

    private static void Row(Component c, float height) => c.gameObject.AddComponent<LayoutElement>().preferredHeight = height;

    private static void PlayClick(Text status)
    {
        var played = AudioManager.Play(ButtonSound, 0.5f, 0.85f, 1.15f);
        status.text = played ? $"Played {ButtonSound}." : "Sound is muted.";
    }

    private static void SetVolume(Text label, float percent)
    {
        AudioManager.effectsVolume = percent / 100f;
        label.text = $"Effects volume  <b>{percent:0}%</b>";
    }

    /// <summary>Pills top-left as on the game's resource bar, and a settings gear top-right where the layout puts one.</summary>
    private static void AddHud(Transform canvas)
    {
        var bar = UiFactory.CreateObject("Resources", canvas);
        bar.Place(TextAnchor.UpperLeft, new Vector2(40f, -40f), new Vector2(900f, 72f));
        var row = bar.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 16f;
        Pill(bar, GameIcons.Coin, "1.2K");
        Pill(bar, GameIcons.Log, "48");
        Pill(bar, GameIcons.Rock, "40");
        Pill(bar, GameIcons.Orb, "3");
    }

    private static void Pill(RectTransform bar, Sprite icon, string amount)
    {
        var pill = UiFactory.CreateImage($"{icon} Pill", bar.transform, UiPalette.Panel, 36f);
        pill.rectTransform.sizeDelta = new Vector2(180f, 72f);
        var picture = UiFactory.CreateIcon("Icon", pill.transform, icon);
        picture.rectTransform.Place(TextAnchor.MiddleLeft, new Vector2(14f, 0f), new Vector2(48f, 48f));
        var text = UiFactory.CreateText("Amount", pill.transform, amount, 34f, TextAnchor.MiddleLeft, bold: true);
        text.rectTransform.Stretch(new RectOffset(74f, 12f, 0f, 0f));
    }

    /// <summary>A door's counter over the gate: a world canvas that stays over it as the camera moves.</summary>
    private static void AddGateCounter()
    {
        var anchor = new GameObject("Gate Counter Anchor");
        anchor.transform.position = new Vector3(0f, 1.8f, 6.3f);
        var counter = UiFactory.CreateWorldCanvas("Gate Counter", anchor.transform, Vector3.Zero, new Vector2(190f, 60f));
        var back = UiFactory.CreatePanel("Back", counter.transform);
        back.rectTransform.Stretch();
        back.cornerRadius = 30f;
        back.raycastTarget = false;
        var icon = UiFactory.CreateIcon("Rock", back.transform, GameIcons.Rock);
        icon.rectTransform.Place(TextAnchor.MiddleLeft, new Vector2(12f, 0f), new Vector2(40f, 40f));
        icon.raycastTarget = false;
        var text = UiFactory.CreateText("Count", back.transform, "40/250", 30f, TextAnchor.MiddleLeft, bold: true);
        text.rectTransform.Stretch(new RectOffset(60f, 10f, 0f, 0f));
    }
}
