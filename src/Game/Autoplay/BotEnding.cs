using Engine.Core;
using Engine.Input;
using Game.Scenes;

namespace Game.Autoplay;

/// <summary>
/// The bot and the ending card: the card pauses the game, so the bot looks for it only while the game stands,
/// every few frames; it reads the card for a moment and then presses Enter, which presses the focused
/// "Back to the title" as on a keyboard or pad. That ends the bot's journey (<see cref="BotJourney"/>).
/// </summary>
public sealed class BotEnding
{
    /// <summary>Seconds of real time the card is looked at before the button is pressed.</summary>
    public const float ReadSeconds = 1.5f;

    private const int LookEveryFrames = 15;

    private EndingCard? card;
    private float clock;
    private bool pressed;

    /// <summary>True while the ending card is up (the bot stands); presses its button once it has been read.</summary>
    public bool Handle(bool paused, int frame, float unscaledDeltaTime)
    {
        if (card is null || !card.IsOpen)
        {
            if (pressed) return true;
            if (!paused || frame % LookEveryFrames != 0) return false;
            card = EngineObject.FindObjectOfType<EndingCard>();
            if (card is null || !card.IsOpen) return false;
        }
        clock += unscaledDeltaTime;
        if (clock < ReadSeconds || pressed) return true;
        pressed = true;
        InputSystem.InjectKeyDown(Key.Enter);
        InputSystem.InjectKeyUp(Key.Enter);
        BotJourney.End();
        Log.Info("Autoplay: pressed Back to the title on the ending card.");
        return true;
    }
}
