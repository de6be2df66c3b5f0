using System.Numerics;
using Code.Infrastructure.Tools;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Autoplay;

/// <summary>
/// The bot on the title: it waits a moment, as a player takes the title in, then clicks New game with the
/// mouse where the button is drawn; should the click not take (the button not drawn yet, or covered), it
/// presses Enter, which presses the focused New game as on a keyboard. It presses nothing once the start
/// has begun, and nothing on a title that goes straight to a saved stage. A title reached from the ending
/// card, the game played to its end, ends the run after that moment.
/// </summary>
public sealed class TitleBot : Behaviour
{
    /// <summary>Seconds of real time on the title before the first press, and between two tries.</summary>
    public const float LookSeconds = 0.5f;
    public const float RetrySeconds = 1f;

    private InitGame? start;
    private float clock;
    private int tries;
    private bool fingerDown;
    private Vector2 at;

    /// <summary>The presses made so far (a click or a key each).</summary>
    public int presses => tries;

    protected override void Start() => start = FindObjectOfType<InitGame>(true);

    protected override void Update()
    {
        if (BotJourney.Over)
        {
            clock += Time.unscaledDeltaTime;
            if (clock >= LookSeconds) BotJourney.EndRun();
            return;
        }
        if (start == null || start.startGameButton is not { } button || start.HasStarted)
        {
            LiftFinger();
            return;
        }
        if (LiftFinger()) return;
        clock += Time.unscaledDeltaTime;
        if (clock < (tries == 0 ? LookSeconds : RetrySeconds)) return;
        clock = 0f;
        tries++;
        if (tries % 2 == 1 && Where(button, out at))
        {
            InputSystem.InjectPointerPosition(at);
            InputSystem.InjectFingerDown(0, at);
            fingerDown = true;
            return;
        }
        InputSystem.InjectKeyDown(Key.Enter);
        InputSystem.InjectKeyUp(Key.Enter);
    }

    // A click is a finger down one frame and up on the same place the next.
    private bool LiftFinger()
    {
        if (!fingerDown) return false;
        fingerDown = false;
        InputSystem.InjectFingerUp(0, at);
        return true;
    }

    private static bool Where(Button button, out Vector2 centre)
    {
        var rect = button.targetGraphic?.drawRect ?? button.GetComponent<Graphic>()?.drawRect ?? Rect.zero;
        centre = rect.center;
        return rect.width > 0f && rect.height > 0f && button.gameObject.activeInHierarchy;
    }
}
