namespace Game.Stages;

/// <summary>
/// The first-time tutorial of a stage: a stage with one reports that the first level has started, drops
/// its tutorial pickups when their landmark comes, and shows its hints one at a time, each until its step is
/// reached (steps reached on an install earlier show nothing again). The tutorial's spawners and doors are
/// marked on themselves (<see cref="SpawnerLayout.firstPack"/>, <see cref="DoorLayout.tutorial"/>).
/// </summary>
public sealed class TutorialLayout
{
    public TutorialPickupLayout[] pickups = [];

    /// <summary>In the order the player meets them; each step at most once.</summary>
    public TutorialHintLayout[] hints = [];
}
