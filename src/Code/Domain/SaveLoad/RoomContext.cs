using System.Globalization;

namespace Code.Domain.SaveLoad;

/// <summary>What the player did in the current room. The five per-kind counters are never stored.</summary>
public class RoomContext
{
    private const int DpsDecimals = 2;

    [SessionOnly]
    public int wood;

    [SessionOnly]
    public int stone;

    [SessionOnly]
    public int metal;

    [SessionOnly]
    public int runes;

    [SessionOnly]
    public int darkOrbs;

    // Seconds in this room, with the fraction.
    public float totalTimeSpent;

    // Counted and stored; nothing reads it.
    public int timesDamageDone;
    public string RoomId = "";
    public int goldEarned;
    public string ResourcesEarned = "";
    public int DefeatedEnemies;
    public int DamageDone;
    public int DamageTaken;
    public int SecondsSpent;
    public List<WeaponContext> WeaponContext = new();

    public RoomContext()
    {
        UpdateResourcesString();
    }

    public void UpdateSecondsSpent(float seconds)
    {
        totalTimeSpent += seconds;
        SecondsSpent = WholeSeconds.Of(totalTimeSpent);
    }

    /// <summary>
    /// Adds a pickup to the room's earnings. Ignored before any time was spent in the room; the type is
    /// matched lower-cased and unknown types are ignored.
    /// </summary>
    public void UpdateResourcesEarned(string type, int amount)
    {
        if (totalTimeSpent <= 0f) return;
        switch (type.ToLowerInvariant())
        {
            case "gold": goldEarned += amount; return;
            case "wood": wood += amount; break;
            case "stone": stone += amount; break;
            case "metal": metal += amount; break;
            case "runes": runes += amount; break;
            case "dark_orbs": darkOrbs += amount; break;
            default: return;
        }

        UpdateResourcesString();
    }

    public void UpdateResourcesString()
    {
        ResourcesEarned = string.Format(
            CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}_{4}", wood, stone, metal, runes, darkOrbs);
    }

    public void AddDamageDoneData(int damage)
    {
        DamageDone += damage;
        timesDamageDone++;
    }

    /// <summary>Damage per second in this room, rounded to 2 decimals with ties to even; 0 before any time.</summary>
    public double GetAverageDps()
    {
        if (totalTimeSpent <= 0f) return 0d;

        // The division is single precision on purpose: the reported figures were always computed that way.
        var dps = (double)(DamageDone / totalTimeSpent);
        return Math.Round(dps, DpsDecimals, MidpointRounding.ToEven);
    }

    /// <summary>The most used weapon's id ("" with none); sorts the weapon list in place, most used first.</summary>
    public string GetMostUsedWeaponId() => WeaponUsage.MostUsedWeaponId(WeaponContext);

    public bool HasWeapon(string id) => WeaponUsage.HasWeapon(WeaponContext, id);
}
