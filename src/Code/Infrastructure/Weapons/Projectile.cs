using System.Collections;
using System.Numerics;
using Code.Application;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.Weapons;

/// <summary>
/// A flying shot. Its body carries it along <see cref="direction"/> at <see cref="speed"/>; the first thing
/// its trigger volume touches ends it: a damageable object takes <see cref="damage"/>, anything else (the
/// environment layers above all) is left unharmed. Unspent, it is gone <see cref="LifetimeSeconds"/> after
/// it was fired. Contacts reported before the end of the frame in which it was destroyed each still count.
/// </summary>
public abstract class Projectile : Behaviour
{
    /// <summary>Seconds a projectile flies before it destroys itself.</summary>
    public const float LifetimeSeconds = 2.5f;

    private const string DamageSource = "Projectile";

    /// <summary>Moves the projectile.</summary>
    public Rigidbody rigidBody = null!;

    /// <summary>Flight speed in world units per second (scene value).</summary>
    public float speed;

    /// <summary>Layers that stop a projectile without damage (scene value).</summary>
    public LayerMask enviromentLayer;

    public Transform myTransform = null!;

    /// <summary>Unit direction of flight, set by the factory.</summary>
    public Vector3 direction;

    /// <summary>Damage dealt on a hit, set by the factory.</summary>
    public int damage;

    /// <summary>
    /// Sets the flight and starts the self-destruction; <paramref name="lifetime"/> is ignored, every
    /// projectile lives <see cref="LifetimeSeconds"/>.
    /// </summary>
    public void Configure(Vector3 projectileDirection, int projectileDamage, float lifetime)
    {
        direction = projectileDirection;
        damage = projectileDamage;
        StartCoroutine(DestroyIn(LifetimeSeconds));
    }

    /// <summary>A timed routine: waits <paramref name="seconds"/> of game time, then destroys the projectile.</summary>
    public IEnumerator DestroyIn(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        DestroyProjectile();
    }

    public void DestroyProjectile()
    {
        DoDestroy();
        Destroy(gameObject);
    }

    protected abstract void DoStart();

    protected abstract void DoDestroy();

    protected override void Awake()
    {
        myTransform = transform;
    }

    protected override void Start()
    {
        DoStart();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsEnviromentHit(other))
        {
            DestroyProjectile();
            return;
        }

        // Something neither of the environment nor damageable (a pickup, a stray trigger) only stops it.
        other.GetComponent<Damageable>()?.TakeDamage(damage, DamageSource);
        DestroyProjectile();
    }

    private bool IsEnviromentHit(Collider other) => enviromentLayer.Contains(other.gameObject);
}
