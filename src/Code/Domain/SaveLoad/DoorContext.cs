namespace Code.Domain.SaveLoad;

/// <summary>The time since the last door opened.</summary>
public class DoorContext
{
    // Seconds, with the fraction.
    public float totalSecondsSpent;

    // The same time in whole seconds, fraction dropped.
    public int secondsSpent;

    public void UpdateSecondsSpent(float timeInSeconds)
    {
        totalSecondsSpent += timeInSeconds;
        secondsSpent = WholeSeconds.Of(totalSecondsSpent);
    }

    public void ResetSecondsSpent()
    {
        totalSecondsSpent = 0f;
        secondsSpent = 0;
    }
}
