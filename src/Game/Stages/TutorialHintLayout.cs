namespace Game.Stages;

/// <summary>A line telling the player what to do next, shown until tutorial step <see cref="step"/> is reached.</summary>
public sealed class TutorialHintLayout
{
    public int step;

    public string text = "";
}
