using System.Numerics;
using Code.Application;
using Code.Application.EnemyPresenters;
using Code.Domain.Enemies;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.Enemies;

/// <summary>
/// The enemy's attack. Sits on a child of the body, beside the body's animator: every frame it runs the
/// attack cooldown down and starts an attack when the model allows, and turns the body towards the player
/// while the attack lasts. The attack animation delivers the damage at its hit (<see cref="DoDamage"/>),
/// to whoever stands in the hit sphere then, and ends the attack at its end (<see cref="StopAttack"/>).
/// </summary>
public class EnemyDamageDealer : Behaviour, EnemyAttacker
{
    // Buffer of 10: more colliders in the hit sphere are left out of that hit.
    private const int MaxTargets = 10;

    private const float MinLookLengthSquared = 1e-12f;

    /// <summary>Centre of the hit sphere (scene value).</summary>
    public Transform attackOrigin = null!;

    /// <summary>Radius of the hit sphere in world units (scene value).</summary>
    public float attackArea;

    /// <summary>Layers of the player's colliders (scene value).</summary>
    public LayerMask playerLayer;

    public DoEnemyAttack presenter = null!;

    public Enemy model = null!;

    /// <summary>The body, turned to face the player during an attack.</summary>
    public Transform parentTransform = null!;

    public EnemyAnimationView animator = null!;

    /// <summary>Damage of the armed attack.</summary>
    public int currentDamage;

    // One buffer per enemy instead of one per hit, and the targets already hurt by the hit being dealt.
    private readonly Collider[] targets = new Collider[MaxTargets];
    private readonly Damageable[] hit = new Damageable[MaxTargets];

    public void Configure(DoEnemyAttack attackPresenter, Enemy enemy, EnemyAnimationView animation)
    {
        presenter = attackPresenter;
        model = enemy;
        animator = animation;
        parentTransform = transform.parent ?? transform;
    }

    /// <summary>Arms an attack; the damage lands at the animation's hit.</summary>
    public void AttackPlayer(int damage) => currentDamage = damage;

    public void SetDamageToDo(int damage) => currentDamage = damage;

    /// <summary>
    /// The attack's hit, called by the attack animation: whatever can be damaged and has a collider on the
    /// player layers in the hit sphere takes the armed damage, once per hit however many of its colliders
    /// lie there (the character's controller and its claw ball are two). A paused enemy's hit deals nothing.
    /// </summary>
    public void DoDamage()
    {
        // The pause stops no animation: an attack armed before it must not land while the game stands.
        if (model.IsStopped)
        {
            return;
        }

        var found = Physics.OverlapSphereNonAlloc(attackOrigin.position, attackArea, targets, playerLayer);
        var hitCount = 0;
        for (var i = 0; i < found; i++)
        {
            var target = targets[i].GetComponent<Damageable>();
            targets[i] = null!;
            if (target is null || AlreadyHit(target, hitCount))
            {
                continue;
            }

            hit[hitCount++] = target;
            target.TakeDamage(currentDamage, model.DamageSource);
        }

        Array.Clear(hit, 0, hitCount);
    }

    /// <summary>The attack's end, called by the attack animation.</summary>
    public void StopAttack()
    {
        model.IsAttacking = false;
        animator.StopAttackAnimation();
    }

    public void CheckForPlayerDirection()
    {
        if (!model.IsAttacking)
        {
            return;
        }

        var player = model.PlayerPosition;
        var own = transform.position;
        var toPlayer = new Vector3(player.X - own.X, player.Y - own.Y, player.Z - own.Z);

        // Standing on the player leaves the body as it faces, rather than snapping it to no rotation.
        if (toPlayer.LengthSquared() < MinLookLengthSquared)
        {
            return;
        }

        parentTransform.rotation = Rotations.LookRotation(toPlayer, Vector3.UnitY);
    }

    private bool AlreadyHit(Damageable target, int hitCount)
    {
        for (var i = 0; i < hitCount; i++)
        {
            if (ReferenceEquals(hit[i], target))
            {
                return true;
            }
        }

        return false;
    }

    protected override void Update()
    {
        model.UpdateAttackCooldown(Time.deltaTime);
        presenter.Execute();
        CheckForPlayerDirection();
    }
}
