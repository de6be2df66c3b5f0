using static Engine.Core.ContentChecks;

namespace Code.Infrastructure.Enemies.Creation;

/// <summary>
/// The bounds of one enemy kind, checked wherever a kind is read (the enemy repository, or a kind written out
/// in a room repository): an id and a template, health above 0, damage and loot never negative, an attack
/// range a body can reach, and loot counts small enough that one death cannot bury the room in pickups.
/// </summary>
public static class EnemyKindChecks
{
    public const int MaxHealth = 1_000_000;

    public const int MaxDamage = 100_000;

    /// <summary>Metres; an enemy sees 10 metres far, so a longer reach would only hit from out of sight.</summary>
    public const float MaxAttackRange = 20f;

    /// <summary>Pickups of one kind one death may drop: each one is an object in the scene.</summary>
    public const int MaxLootUnits = 100;

    /// <summary>The most a single pickup may be worth.</summary>
    public const int MaxUnitWorth = 10_000;

    /// <summary>Refuses <paramref name="kind"/> at its first fault; <paramref name="at"/> names its entry.</summary>
    public static void Check(EnemyToSpawnData? kind, string at)
    {
        Present(kind, at);
        Id(Present(kind!.EnemyId, Field(at, "EnemyId")).Value, at);
        if (string.IsNullOrWhiteSpace(kind.Template)) throw Fault(Field(at, "Template"), "is empty; it must name the body's template");
        Whole(kind.Health, 1, MaxHealth, Field(at, "Health"));
        Whole(kind.Damage, 0, MaxDamage, Field(at, "Damage"));
        Positive(kind.AttackRange, MaxAttackRange, Field(at, "AttackRange"), " m");
        CheckBag(kind.LootBag, Field(at, "LootBag"));
    }

    // The resource count is drawn from [min, max); with the minimum above the maximum no count is right.
    private static void CheckBag(BagData? bag, string at)
    {
        Present(bag, at);
        Whole(bag!.GoldUnits, 0, MaxLootUnits, Field(at, "GoldUnits"));
        Whole(bag.MinLootUnits, 0, MaxLootUnits, Field(at, "MinLootUnits"));
        Whole(bag.MaxLootUnits, 0, MaxLootUnits, Field(at, "MaxLootUnits"));
        if (bag.MinLootUnits > bag.MaxLootUnits)
        {
            throw Fault(Field(at, "MinLootUnits"), $"is {bag.MinLootUnits}, above MaxLootUnits {bag.MaxLootUnits}");
        }
        Whole(bag.UnitWorth, 0, MaxUnitWorth, Field(at, "UnitWorth"));
    }
}
