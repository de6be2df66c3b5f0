namespace Code.Infrastructure.Weapons;

/// <summary>A bullet: flies straight at its speed from its first frame.</summary>
public class LinearProjectile : Projectile
{
    protected override void DoStart()
    {
        rigidBody.velocity = direction * speed;
    }

    protected override void DoDestroy()
    {
    }
}
