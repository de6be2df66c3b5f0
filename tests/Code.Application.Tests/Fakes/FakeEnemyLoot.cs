/*
 * Writes enemy drops into the shared CallLog as text, so a test can check what was dropped, and in
 * which order among the calls of other fakes.
 */
using Code.Application.EnemyPresenters;

namespace Code.Application.Tests.Fakes;

public sealed class FakeEnemyLoot : EnemyLoot
{
    private readonly CallLog log;

    public FakeEnemyLoot(CallLog log)
    {
        this.log = log;
    }

    public void DropGold(int goldUnits, int goldWorth) => log.Add($"DropGold({goldUnits}, {goldWorth})");

    public void DropLoot(int unitsOfLoot, int unitWorth) => log.Add($"DropLoot({unitsOfLoot}, {unitWorth})");

    public void DropEnergy() => log.Add("DropEnergy");
}
