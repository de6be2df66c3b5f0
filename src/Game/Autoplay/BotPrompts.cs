using Code.Infrastructure.Reviews;
using Engine.Core;

namespace Game.Autoplay;

/// <summary>
/// The bot and the menus that ask for a rating (the rate-us, thanks-for-playing and feedback menus): they
/// pause the game, so when one is open the bot reads it for a moment, then closes it as a pad player would
/// with B, and plays on. It looks for an open one only while the game stands paused (the search walks the
/// scene and allocates), every few frames.
/// </summary>
public sealed class BotPrompts
{
    /// <summary>Seconds of real time an open menu is looked at before it is closed.</summary>
    public const float ReadSeconds = 0.8f;

    // Frames between two looks for an open menu while none is known: the search walks the scene.
    private const int LookEveryFrames = 15;

    private RateUsMenu? rating;
    private FeedbackMenu? feedback;
    private float clock;

    /// <summary>The menus closed so far.</summary>
    public int closed { get; private set; }

    /// <summary>True while a menu is open (the bot stands); closes it once it has been read.</summary>
    public bool Handle(bool paused, int frame, float unscaledDeltaTime)
    {
        if (!IsOpen())
        {
            rating = null;
            feedback = null;
            clock = 0f;
            if (!paused || frame % LookEveryFrames != 0 || !Find()) return false;
        }
        clock += unscaledDeltaTime;
        if (clock < ReadSeconds) return true;
        Close();
        return true;
    }

    private bool IsOpen() => (feedback is not null && feedback.IsOpen) || (rating is not null && rating.IsOpen);

    // The feedback menu opens over the rate-us menu, so it is the one in front when both are there.
    private bool Find()
    {
        feedback = EngineObject.FindObjectOfType<FeedbackMenu>();
        if (feedback is not null && !feedback.IsOpen) feedback = null;
        rating = EngineObject.FindObjectOfType<RateUsMenu>();
        if (rating is not null && !rating.IsOpen) rating = null;
        return IsOpen();
    }

    private void Close()
    {
        if (feedback is not null && feedback.IsOpen) feedback.Hide();
        else rating?.CloseMenu();
        closed++;
        clock = 0f;
        Log.Info($"Autoplay: closed a rating menu ({closed} so far).");
    }
}
