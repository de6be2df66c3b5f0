namespace Game.Templates.Enemies;

/// <summary>Which of the loot components an enemy body carries.</summary>
public enum LootBagKind
{
    Skeleton,
    PutridZombie,
    Metal,
}
