namespace Code.Domain.SaveLoad;

/// <summary>How long one weapon was held, in a room or a stage.</summary>
public class WeaponContext
{
    public string weaponId = "";

    // Seconds, with the fraction.
    public float totalUsedTime;

    // The same time in whole seconds, fraction dropped.
    public int usedSeconds;

    public void UpdateUsedTime(float deltaTime)
    {
        totalUsedTime += deltaTime;
        usedSeconds = WholeSeconds.Of(totalUsedTime);
    }
}
