using System.Numerics;
using Code.Infrastructure.Weapons;
using Engine.Core;
using Game.Templates;

namespace Bleakmoor.Bench.Arena;

/// <summary>
/// Keeps bullets in flight for the benchmark without firing new ones: real bullet templates on their bodies,
/// steered each frame round a circle above the walls' tops, so they fly on and hit nothing. (Fired bullets
/// end on a hit or after 2.5 s and are made anew, which the frame figure would then include.)
/// </summary>
internal sealed class ProjectileOrbit : Behaviour
{
    public LinearProjectile[] bullets = [];
    public Vector3 centre;
    public float radius;
    public float speed;

    public static ProjectileOrbit Launch(int count, Vector3 centre, float radius)
    {
        var orbit = new GameObject("Bullet Orbit").AddComponent<ProjectileOrbit>();
        orbit.centre = centre;
        orbit.radius = radius;
        orbit.speed = ProjectileTemplates.BulletSpeed;
        orbit.bullets = new LinearProjectile[count];
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.Tau * i / count;
            var ring = radius * (0.6f + 0.4f * (i % 3) / 2f);
            var at = centre + new Vector3(MathF.Cos(angle) * ring, 0.15f * (i % 4), MathF.Sin(angle) * ring);
            orbit.bullets[i] = Templates.Get(TemplateNames.Projectile).Instantiate<LinearProjectile>(at, Quaternion.Identity);
        }
        return orbit;
    }

    protected override void Update()
    {
        for (var i = 0; i < bullets.Length; i++)
        {
            var bullet = bullets[i];
            if (bullet == null) continue;
            var offset = bullet.transform.position - centre;
            offset.Y = 0f;
            var distance = offset.Length();
            if (distance < 1e-3f) continue;
            var outward = offset / distance;
            var along = new Vector3(-outward.Z, 0f, outward.X);
            // Along the circle, with a pull back onto its radius.
            bullet.rigidBody.velocity = along * speed + outward * (radius - distance) * 2f;
        }
    }
}
