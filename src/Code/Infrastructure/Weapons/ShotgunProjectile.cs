using System.Numerics;
using Engine.Physics;

namespace Code.Infrastructure.Weapons;

/// <summary>A shotgun pellet: flies straight, and a bump into a solid body neither slows nor turns it.</summary>
public class ShotgunProjectile : Projectile
{
    /// <summary>The launch velocity, kept to restore it after a bump.</summary>
    public Vector3 velocity;

    protected override void DoStart()
    {
        velocity = direction * speed;
        rigidBody.velocity = velocity;
    }

    protected override void DoDestroy()
    {
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        rigidBody.isKinematic = true;
        rigidBody.isKinematic = false;
        rigidBody.velocity = velocity;
    }
}
