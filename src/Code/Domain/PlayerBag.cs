using Code.Domain.Resources;

namespace Code.Domain;

/// <summary>
/// The six resources the player carries, one bag per stage scene. Other parts of the game (the silos, the
/// trader) read the fields directly. Adding is not clamped; spending takes only what is there.
/// </summary>
public class PlayerBag
{
    public Gold gold = new(0);
    public Wood Wood = new(0);
    public Rocks rocks = new(0);
    public DarkOrbs darkOrbs = new(0);
    public Runes Runes = new(0);
    public Metal metal = new(0);

    public void AddGold(int goldToAdd) => gold.Amount += goldToAdd;

    public void AddWood(int woodToAdd) => Wood.Amount += woodToAdd;

    public void AddRocks(int rocksToAdd) => rocks.Amount += rocksToAdd;

    public void AddDarkOrbs(int darkOrbsToAdd) => darkOrbs.Amount += darkOrbsToAdd;

    public void AddRunes(int runesToAdd) => Runes.Amount += runesToAdd;

    public void AddMetal(int metalToAdd) => metal.Amount += metalToAdd;

    /// <summary>Takes up to <paramref name="goldToSpend"/>; returns the gold actually taken.</summary>
    public int SpendGold(int goldToSpend) => gold.Spend(goldToSpend);

    public int SpendWood(int woodToSpend) => Wood.Spend(woodToSpend);

    public int SpendRocks(int rocksToSpend) => rocks.Spend(rocksToSpend);

    public int SpendDarkOrbs(int darkOrbsToSpend) => darkOrbs.Spend(darkOrbsToSpend);

    public int SpendRunes(int runesToSpend) => Runes.Spend(runesToSpend);

    public int SpendMetal(int metalToSpend) => metal.Spend(metalToSpend);
}
