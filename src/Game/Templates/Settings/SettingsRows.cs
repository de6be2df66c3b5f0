using System.Globalization;
using System.Numerics;
using Code.Infrastructure.Settings;
using Engine.Core;
using Engine.UI;

namespace Game.Templates.Settings;

/// <summary>
/// The settings panel's rows, one under the other from <see cref="Top"/>: a label on the left and its control
/// on the right — a slider with its value in per cent, or a button that steps through its choices ("On",
/// "Off"). Every control changes the player's settings at once; <see cref="Refresh"/> shows them again (the
/// menu calls it each time it opens).
/// </summary>
internal sealed class SettingsRows
{
    public const float Top = -140f;
    public const float RowHeight = 66f;
    public const float LabelX = 48f;
    public const float ControlX = 420f;

    public static readonly Vector2 LabelSize = new(360f, 56f);
    public static readonly Vector2 SliderSize = new(300f, 48f);
    public static readonly Vector2 ValueSize = new(110f, 56f);
    public static readonly Vector2 ChoiceSize = new(220f, 52f);

    private readonly Transform panel;
    private readonly List<Action> refreshers = new();
    private float y = Top;

    public SettingsRows(Transform panel) => this.panel = panel;

    /// <summary>The first control, where the focus starts.</summary>
    public Selectable? first { get; private set; }

    public void Refresh()
    {
        foreach (var refresh in refreshers) refresh();
    }

    /// <summary>A slider of <paramref name="steps"/> steps from <paramref name="lowest"/> per cent, each
    /// <paramref name="stepPercent"/>; the setting holds the share (per cent / 100).</summary>
    public Slider Slider(string label, int lowest, int stepPercent, int steps, Func<GameSettings, float> get, Action<GameSettings, float> set)
    {
        Label(label);
        var slider = ControlFactory.CreateSlider(label, panel, 0f, steps, 0f);
        slider.wholeNumbers = true;
        slider.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(ControlX, y - 4f), SliderSize);
        var shown = UiFactory.CreateText(label + " Value", panel, "", 30f, TextAnchor.MiddleRight, bold: true);
        shown.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(ControlX + SliderSize.X + 10f, y), ValueSize);
        int Percent(float v) => lowest + stepPercent * (int)MathF.Round(v);
        void Show(float v) => shown.text = Percent(v).ToString(CultureInfo.InvariantCulture) + "%";
        slider.onValueChanged.AddListener(v =>
        {
            PlayerSettings.Change(s => set(s, Percent(v) / 100f));
            Show(v);
        });
        refreshers.Add(() =>
        {
            var v = MathF.Round((get(PlayerSettings.Current) * 100f - lowest) / stepPercent);
            slider.SetValueWithoutNotify(v);
            Show(slider.value);
        });
        Next(slider);
        return slider;
    }

    /// <summary>A button showing the current one of <paramref name="choices"/>; pressing it takes the next.
    /// The first choice is drawn in the accent colour (it is "On" or the better quality).</summary>
    public Button Choice(string label, string[] choices, Func<GameSettings, int> get, Action<GameSettings, int> set)
    {
        Label(label);
        var button = ControlFactory.CreateButton(label, panel, choices[0], primary: false);
        button.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(ControlX, y - 2f), ChoiceSize);
        var text = button.GetComponentInChildren<Text>(true)!;
        void Show(int index)
        {
            text.text = choices[index];
            text.color = index == 0 ? UiPalette.Accent : UiPalette.Text;
        }
        button.onClick.AddListener(() =>
        {
            var next = (get(PlayerSettings.Current) + 1) % choices.Length;
            PlayerSettings.Change(s => set(s, next));
            Show(next);
        });
        refreshers.Add(() => Show(Math.Clamp(get(PlayerSettings.Current), 0, choices.Length - 1)));
        Next(button);
        return button;
    }

    private void Label(string label)
    {
        var text = UiFactory.CreateText(label + " Label", panel, label, 32f, TextAnchor.MiddleLeft);
        text.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(LabelX, y), LabelSize);
    }

    private void Next(Selectable control)
    {
        first ??= control;
        y -= RowHeight;
    }
}
