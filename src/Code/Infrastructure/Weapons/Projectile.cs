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
/// One fired through <see cref="ProjectilePool"/> is switched off at that point instead, and kept to be fired again.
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

    /// <summary>The template of the pool that fired it and keeps it once spent; null for one made outside the pool.</summary>
    public Template? pooledFrom;

    // Game time from which on it is spent unless something stopped it first.
    private float spendAt = float.MaxValue;

    // Spent in this frame and kept from its end on: later contacts of the frame still hit, it is kept once.
    private bool spent;

    /// <summary>
    /// Sets the flight and starts the self-destruction; <paramref name="lifetime"/> is ignored, every
    /// projectile lives <see cref="LifetimeSeconds"/>.
    /// </summary>
    public void Configure(Vector3 projectileDirection, int projectileDamage, float lifetime)
    {
        direction = projectileDirection;
        damage = projectileDamage;
        spent = false;
        // The routine of DestroyIn's rule, kept as a deadline so that a shot starts no routine: read at each
        // update, it ends the shot in the same frame as the routine would.
        spendAt = Time.time + LifetimeSeconds;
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
        if (pooledFrom is null)
        {
            Destroy(gameObject);
            return;
        }

        if (spent) return;
        spent = true;
        gameObject.DeactivateAtEndOfFrame();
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

    protected override void Update()
    {
        if (!spent && Time.time >= spendAt) DestroyProjectile();
    }

    protected override void OnDisable()
    {
        if (spent) ProjectilePool.Keep(this);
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
