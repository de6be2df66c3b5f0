namespace Code.Domain.SaveLoad;

/// <summary>One stage's totals over its finished rooms, and its weapon usage.</summary>
public class StageContext
{
    public int defeatedEnemies;
    public int doorsCrossed;
    public int numberOfDeaths;

    // Halving running average of the finished rooms' average damage per second.
    public double averageDps;
    public int damageDone;
    public int damageTaken;
    public string stageId = "";
    public bool isStarted;

    // No operation sets it.
    public bool isCompleted;
    public int secondsSpent;
    public List<WeaponContext> WeaponContext = new();

    public bool HasWeapon(string id) => WeaponUsage.HasWeapon(WeaponContext, id);

    /// <summary>The most used weapon's id ("" with none); sorts the weapon list in place, most used first.</summary>
    public string GetMostUsedWeaponId() => WeaponUsage.MostUsedWeaponId(WeaponContext);
}
