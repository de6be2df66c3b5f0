using Code.Domain.Enemies.LootBags;
using WorldPositionDomain;

namespace Code.Domain.Enemies;

/// <summary>
/// One living enemy: where it and the player are, whether it sees and reaches the player, its attack timing,
/// its loot and its health. Positions are shared references; times are seconds passed in by the caller.
/// </summary>
public abstract class Enemy
{
    // Added in double precision to the squared ranges, so a player exactly at a range counts as inside.
    private const double RangeTolerance = 0.0001d;

    // Prefix of the damage source of an enemy's attacks on the player.
    private const string DamageSourcePrefix = "mob_";

    public LootBag BagOfResources = new PutridZombieBag();

    private string id = "";
    private string damageSource = DamageSourcePrefix;

    /// <summary>The enemy kind's identifier; selects its body and names its attacks.</summary>
    public string Id
    {
        get => id;
        set
        {
            id = value;
            damageSource = DamageSourcePrefix + value;
        }
    }

    /// <summary>
    /// "mob_" followed by <see cref="Id"/>: the source its attacks report to the player's damage port. Made
    /// once when the id is set, so delivering a hit builds no text.
    /// </summary>
    public string DamageSource => damageSource;

    /// <summary>Set while the game is paused; a stopped enemy neither moves nor attacks.</summary>
    public bool IsStopped { get; set; }

    public WorldPosition PlayerPosition { get; set; } = new(0f, 0f, 0f);

    public bool IsPlayerDetected { get; set; }

    public WorldPosition Position { get; set; } = new(0f, 0f, 0f);

    /// <summary>World units within which the enemy sees and chases the player.</summary>
    public float DetectionRange { get; set; }

    public EnemyHealthSystem HealthSystem { get; set; } = new(100);

    /// <summary>Least whole seconds between the starts of two attacks.</summary>
    public int AttackCooldown { get; set; }

    public bool IsAttackOnCooldown { get; set; }

    /// <summary>Seconds left of the running cooldown; 0 when none runs.</summary>
    public float CurrentAttackCooldown { get; set; }

    /// <summary>World units within which the enemy may start an attack.</summary>
    public float AttackRange { get; set; }

    public bool IsPlayerInAttackRange { get; set; }

    /// <summary>An attack has started and neither its animation's end nor a hit has ended it yet.</summary>
    public bool IsAttacking { get; set; }

    public int Damage { get; set; }

    /// <summary>
    /// Set by the death check the first time it finds this enemy dead, so the death sequence (loot, energy,
    /// defeat count) runs once even when a second report reaches the dead body in the same physics step.
    /// </summary>
    public bool IsDeathHandled { get; set; }

    public abstract bool CanAttack();

    public abstract bool CanMove();

    /// <summary>
    /// Refreshes both range flags from <see cref="PlayerPosition"/> and <see cref="Position"/>, height included.
    /// The squared distance is summed in single precision and compared in double; there is no hysteresis.
    /// </summary>
    public void CalculateDistanceToPlayer()
    {
        float dx = PlayerPosition.X - Position.X;
        float dy = PlayerPosition.Y - Position.Y;
        float dz = PlayerPosition.Z - Position.Z;
        float xy = (dx * dx) + (dy * dy);
        double squared = xy + (dz * dz);
        float detection = DetectionRange * DetectionRange;
        float attack = AttackRange * AttackRange;
        IsPlayerDetected = detection + RangeTolerance > squared;
        IsPlayerInAttackRange = attack + RangeTolerance > squared;
    }

    /// <summary>Starts an attack and its cooldown when <see cref="CanAttack"/> allows; otherwise nothing.</summary>
    public void Attack()
    {
        if (!CanAttack()) return;
        IsAttackOnCooldown = true;
        IsAttacking = true;
        CurrentAttackCooldown = AttackCooldown;
    }

    /// <summary>Counts the cooldown down by the frame time; runs every frame, never leaves it negative.</summary>
    public void UpdateAttackCooldown(float timeInSeconds)
    {
        CurrentAttackCooldown -= timeInSeconds;
        if (CurrentAttackCooldown > 0f) return;
        IsAttackOnCooldown = false;
        CurrentAttackCooldown = 0f;
    }

    /// <summary>The bag itself (shared, not copied); the caller reads its amounts.</summary>
    public LootBag DropBag() => BagOfResources;

    /// <summary>Takes the hit and breaks off a running attack, for both kinds.</summary>
    public void TakeDamage(int damageToTake)
    {
        HealthSystem.TakeDamage(damageToTake);
        IsAttacking = false;
    }
}
