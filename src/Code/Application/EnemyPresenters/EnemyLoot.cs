namespace Code.Application.EnemyPresenters;

/// <summary>What a dying enemy leaves behind.</summary>
public interface EnemyLoot
{
    /// <summary>Scatters <paramref name="goldUnits"/> gold pickups, each worth <paramref name="goldWorth"/>.</summary>
    void DropGold(int goldUnits, int goldWorth);

    /// <summary>Scatters <paramref name="unitsOfLoot"/> resource pickups, each worth <paramref name="unitWorth"/>.</summary>
    void DropLoot(int unitsOfLoot, int unitWorth);

    /// <summary>One step of the player's energy gauge.</summary>
    void DropEnergy();
}
