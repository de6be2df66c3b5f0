using Code.Infrastructure.FTUE;
using Code.Infrastructure.Reviews;
using Engine.Core;
using Game.Scenes;

namespace Game.Stages;

/// <summary>
/// Beside the last door of the game: once the player has opened it, it waits until no rating menu is open
/// (the thanks menu and the feedback menu it may lead to) and then shows the ending card. A door reopened
/// by the loader at the stage's start shows nothing.
/// </summary>
public sealed class EndingWatch : Behaviour
{
    // Frames between two looks for an open rating menu: the search walks the scene.
    private const int LookEveryFrames = 10;

    private bool armed;
    private EndingCard? card;

    /// <summary>The card, once shown.</summary>
    public EndingCard? shown => card;

    public static void Add(FinalDoorToRoom door)
    {
        // On an object of its own: the door's goes once it is open.
        var watch = new GameObject("Ending Watch").AddComponent<EndingWatch>();
        door.OpenedByPlayer += watch.Arm;
    }

    private void Arm() => armed = true;

    protected override void Update()
    {
        if (!armed || Time.frameCount % LookEveryFrames != 0 || RatingMenuOpen()) return;
        armed = false;
        card = EndingScreen.Build();
        card.Show();
    }

    private static bool RatingMenuOpen()
    {
        foreach (var menu in FindObjectsOfType<RateUsMenu>()) if (menu.IsOpen) return true;
        foreach (var menu in FindObjectsOfType<FeedbackMenu>()) if (menu.IsOpen) return true;
        return false;
    }
}
