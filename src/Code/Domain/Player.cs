using Code.Domain.LicheUpgrades;
using WorldPositionDomain;

namespace Code.Domain;

/// <summary>
/// The character the user controls: where it stands and faces, what it sees, its weapons, health, energy
/// gauge and form. Every rule about when it may move or shoot, what it aims at and when the beast form
/// starts and ends lives here. Main thread only.
/// </summary>
public class Player
{
    private const int DefaultMaximumEnergy = 10;
    private const int PlayerMaxHealth = 50;
    /// <summary>The weapon every new player holds; the weapon catalogue must list it as owned.</summary>
    public const string StartingWeaponId = "WeaponId_1";
    private const int StartingWeaponDamage = 3;
    private const float StartingWeaponFireRateSeconds = 0.5f;

    // The nearest-enemy search starts from the largest finite single in double precision, so any finite
    // distance (ties included) replaces it.
    private const double NoEnemyDistance = 3.4028234663852886e38;

    // World units: a nearer enemy is fired at whichever way the player faces.
    private const double TooCloseDistance = 2.0;

    // Degrees off the facing direction within which a farther enemy is fired at.
    private const float SightAngleDegrees = 30f;

    // Two lists taken in turn, so that a frame's detection never allocates and never writes into the list
    // that the caller handed over or the one the player held before.
    private readonly List<WorldPosition> detectedBufferA = new();
    private readonly List<WorldPosition> detectedBufferB = new();

    /// <summary>An untuned player: the default gauge of 10, every speed and the beast time 0.</summary>
    public Player()
        : this(DefaultMaximumEnergy, 0f, 0f, 0f)
    {
    }

    public Player(int maximumEnergy, float beastSpeed, float humanSpeed, float beastTimeInSeconds)
    {
        UnlockedWeapons = new PlayerUnlockedWeapons();
        CurrentState = new Human();
        MaximumEnergy = maximumEnergy;
        HealthSystem = new PlayerHealthSystem(PlayerMaxHealth);
        Weapon = new Weapon(
            StartingWeaponId, StartingWeaponDamage, StartingWeaponFireRateSeconds, WeaponType.Pistol, 0);
        DetectedEnemies = new List<WorldPosition>();
        Position = new WorldPosition(0f, 0f, 0f);
        ForwardPosition = new WorldPosition(0f, 0f, 0f);
        CanAutoRotate = true;
        BeastSpeed = beastSpeed;
        HumanSpeed = humanSpeed;
        BeastTimeInSeconds = beastTimeInSeconds;
        CurrentSpeed = humanSpeed;

        // The equipped starting weapon and the owned one are the same instance.
        UnlockedWeapons.UnlockWeapon(Weapon);
        CurrentUpgrade = new LicheEmptyUpgrade(0f, this);
    }

    public LicheUpgrade CurrentUpgrade { get; set; }

    public PlayerUnlockedWeapons UnlockedWeapons { get; }

    public IPlayerState CurrentState { get; set; }

    // True while the pause handler holds the game still.
    public bool IsStopped { get; set; }

    public int CurrentEnergy { get; set; }

    public int MaximumEnergy { get; set; }

    // World units per second.
    public float BeastSpeed { get; set; }

    // World units per second.
    public float HumanSpeed { get; set; }

    public float BeastTimeInSeconds { get; set; }

    // Seconds of beast form left.
    public float CurrentBeastTime { get; set; }

    // World units per second; the speed the navigation uses now.
    public float CurrentSpeed { get; set; }

    public PlayerHealthSystem HealthSystem { get; set; }

    public Weapon Weapon { get; set; }

    public List<WorldPosition> DetectedEnemies { get; set; }

    public WorldPosition Position { get; set; }

    // The facing direction, not necessarily of unit length.
    public WorldPosition ForwardPosition { get; set; }

    public bool CanAutoRotate { get; set; }

    // Bonus damage added to every projectile.
    public int Damage { get; set; }

    public bool HasDetectedEnemies => DetectedEnemies.Count > 0;

    public bool CanMove() => !HealthSystem.IsDead && !IsStopped;

    /// <summary>One step of the gauge, in human form only and never past the maximum.</summary>
    public void IncreaseEnergy()
    {
        if (CurrentEnergy == MaximumEnergy || CurrentState is Beast)
        {
            return;
        }

        CurrentEnergy += 1;
    }

    /// <summary>The gauge as a fraction from 0 to 1; 0 when the maximum is 0.</summary>
    public float GetEnergyPercentage()
    {
        // A zero maximum would give NaN (or infinity) and poison the gauge display; an empty gauge is the
        // sound reading.
        if (MaximumEnergy == 0)
        {
            return 0f;
        }

        return (float)CurrentEnergy / MaximumEnergy;
    }

    public void ChangeToBeastMode()
    {
        if (CurrentEnergy < MaximumEnergy || HealthSystem.IsDead)
        {
            return;
        }

        CanAutoRotate = false;
        CurrentBeastTime = BeastTimeInSeconds;
        HealthSystem.IsImmortal = true;
        CurrentEnergy = 0;
        CurrentSpeed = BeastSpeed;
        CurrentState = new Beast();
    }

    /// <summary>Counts the beast time down unless paused; at 0 or below (or NaN) the player turns human.</summary>
    public void UpdateBeastTime(float timeInSeconds)
    {
        if (IsStopped || CurrentState is not Beast)
        {
            return;
        }

        CurrentBeastTime -= timeInSeconds;
        if (!(CurrentBeastTime > 0f))
        {
            ChangeToHumanMode();
        }
    }

    /// <summary>Back to the human form whatever the current one; energy is left as it is.</summary>
    public void ChangeToHumanMode()
    {
        HealthSystem.IsImmortal = false;
        CanAutoRotate = true;
        CurrentSpeed = HumanSpeed;
        CurrentState = new Human();
    }

    /// <summary>Adds the modifier to the current, beast and human speeds; negative slows down.</summary>
    public void ModifySpeed(float speedModifier)
    {
        CurrentSpeed += speedModifier;
        BeastSpeed += speedModifier;
        HumanSpeed += speedModifier;
    }

    /// <summary>Holds the same position references as <paramref name="enemiesDetected"/>, in the same order.</summary>
    public void DetectEnemies(List<WorldPosition> enemiesDetected)
    {
        var next = ReferenceEquals(DetectedEnemies, detectedBufferA) ? detectedBufferB : detectedBufferA;
        if (ReferenceEquals(enemiesDetected, next))
        {
            // Handed back the spare buffer: clearing it would lose the detection.
            DetectedEnemies = new List<WorldPosition>(enemiesDetected);
            return;
        }

        next.Clear();
        for (var i = 0; i < enemiesDetected.Count; i++)
        {
            next.Add(enemiesDetected[i]);
        }

        DetectedEnemies = next;
    }

    /// <summary>
    /// The detected position nearest to <see cref="Position"/>; of equally near ones the last in the list.
    /// With none detected, a new (float max, float max, float max).
    /// </summary>
    public WorldPosition GetNearestDetectedEnemy()
    {
        WorldPosition? nearest = null;
        var bestDistance = NoEnemyDistance;
        for (var i = 0; i < DetectedEnemies.Count; i++)
        {
            var candidate = DetectedEnemies[i];
            var distance = Position.DistanceTo(candidate);
            if (!(distance > bestDistance))
            {
                nearest = candidate;
                bestDistance = distance;
            }
        }

        // The far-away answer is only built when no candidate took its place.
        return nearest ?? new WorldPosition(float.MaxValue, float.MaxValue, float.MaxValue);
    }

    // The close range and the sight below are measured on the ground plane, as the shots fly level: the
    // radar reports an enemy's middle, which for a big body (a boss) stands well above the player's feet, and
    // counting that height kept a boss at arm's length both "not close" and "out of sight", never shot at.

    /// <summary>Whether the nearest detected enemy stands less than 2 units away, its height left out.</summary>
    public bool IsEnemyTooClose() => Position.LevelDistanceTo(GetNearestDetectedEnemy()) < TooCloseDistance;

    /// <summary>
    /// Whether <paramref name="directionToEnemy"/>, seen from above, lies less than 30 degrees off the facing
    /// direction. A zero facing measures 90 degrees to everything, and a NaN angle is never in sight.
    /// </summary>
    public bool IsEnemyInSigh(WorldPosition directionToEnemy) =>
        ForwardPosition.LevelAngleTo(directionToEnemy) < SightAngleDegrees;

    public bool CanShoot() => !HealthSystem.IsDead && CurrentState is Human && DetectedEnemies.Count > 0 && !IsStopped;

    /// <summary>
    /// Fires the weapon straight at the nearest enemy when it is too close to miss or within sight, with the
    /// bonus <see cref="Damage"/> added; otherwise (or while the weapon cools down) an empty projectile.
    /// </summary>
    public Projectile Shoot()
    {
        if (!CanShoot())
        {
            return Projectile.CreateEmpty();
        }

        var target = GetNearestDetectedEnemy();
        var direction = (target - Position).Normalized();
        if (IsEnemyTooClose() || IsEnemyInSigh(direction))
        {
            var projectile = Weapon.Shoot(direction);
            projectile.Damage += Damage;
            return projectile;
        }

        return Projectile.CreateEmpty();
    }

    /// <summary>
    /// Equips a fresh copy of an owned weapon: a reduced fire interval or a running cooldown is not carried
    /// over, and the owned weapon stays as it is. An id not owned changes nothing.
    /// </summary>
    public void ChangeWeapon(string weaponId)
    {
        if (!UnlockedWeapons.HasWeapon(weaponId))
        {
            return;
        }

        var owned = UnlockedWeapons.Weapons[weaponId];
        Weapon = new Weapon(owned.Id, owned.Damage, owned.FireRateInSeconds, owned.Type, owned.Level);
    }

    /// <summary>A new health system with the old maximum: full health, alive, mortal, quiet time restarted.</summary>
    public void Revive() => HealthSystem = new PlayerHealthSystem(HealthSystem.MaxHealth);
}
