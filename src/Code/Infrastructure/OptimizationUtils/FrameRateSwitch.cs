using Code.Infrastructure.Settings;
using Engine.Core;
using Engine.Input;

namespace Code.Infrastructure.OptimizationUtils;

/// <summary>
/// Shows the frame-rate label while the player's "show frame rate" setting is on; F3 turns the setting on and
/// off (and stores it), as the settings menu does.
/// </summary>
public class FrameRateSwitch : Behaviour
{
    public const Key ToggleKey = Key.F3;

    public FPSCounter? counter;

    private readonly Action<GameSettings> follow;

    public FrameRateSwitch() => follow = s => Show(s.showFrameRate);

    protected override void OnEnable() => PlayerSettings.Changed += follow;

    protected override void Start() => Show(PlayerSettings.ShowFrameRate);

    protected override void Update()
    {
        if (Keyboard.WasPressed(ToggleKey)) Switch(!PlayerSettings.ShowFrameRate);
    }

    // Apart from Update: the lambda's captured state would otherwise be made on every frame.
    private static void Switch(bool on)
    {
        PlayerSettings.Change(s => s.showFrameRate = on);
        PlayerSettings.SaveIfChanged();
    }

    protected override void OnDisable() => PlayerSettings.Changed -= follow;

    private void Show(bool on)
    {
        if (counter is not null && counter.gameObject.activeSelf != on) counter.gameObject.SetActive(on);
    }
}
