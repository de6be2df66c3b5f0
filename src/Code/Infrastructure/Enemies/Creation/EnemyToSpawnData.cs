using System.Text.Json.Serialization;

namespace Code.Infrastructure.Enemies.Creation;

/// <summary>
/// One enemy kind as the designers set it up. It has no detection range or cooldown: every enemy sees 10
/// units far and attacks at most every 2 seconds.
/// </summary>
public class EnemyToSpawnData
{
    public EnemyId EnemyId = new();

    public bool IsBoss;

    /// <summary>Name of the registered object template of the enemy's body.</summary>
    public string Template = "";

    /// <summary>Starting health.</summary>
    public int Health;

    /// <summary>Damage per attack.</summary>
    public int Damage;

    /// <summary>Attack range in world units.</summary>
    public float AttackRange;

    public BagData LootBag = new RottenMeatBagData();

    [JsonIgnore]
    public string Id => EnemyId.Value;
}
