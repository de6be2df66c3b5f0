using System.Numerics;
using Code.Infrastructure.Pooling;
using Engine.Core;

namespace Code.Infrastructure.Weapons;

/// <summary>
/// The flying shots, fired again once spent instead of made anew: a weapon that fires several times a second
/// then costs no new objects. A spent shot stays in the world until the end of its frame, as a destroyed one
/// would, and is switched off then; a reused one is placed and switched on (which takes it into the world with
/// a fresh collider, as a new one) to start again as a new one does.
/// </summary>
public static class ProjectilePool
{
    private static readonly TemplatePool<Projectile> pool = new();

    /// <summary>A shot of <paramref name="template"/> from the given place, flying along <paramref name="direction"/>
    /// with <paramref name="damage"/> (see <see cref="Projectile.Configure"/>).</summary>
    public static Projectile Fire(Template template, Vector3 position, Quaternion rotation, Vector3 direction, int damage, float lifetime)
    {
        var projectile = pool.TakeHidden(template);
        if (projectile is null)
        {
            projectile = template.Instantiate<Projectile>(position, rotation);
            projectile.pooledFrom = template;
            projectile.Configure(direction, damage, lifetime);
            return projectile;
        }

        projectile.transform.SetPositionAndRotation(position, rotation);
        projectile.gameObject.ActivateAsNew();
        projectile.Configure(direction, damage, lifetime);
        return projectile;
    }

    /// <summary>Keeps a spent, switched-off shot for its template's next firing.</summary>
    internal static void Keep(Projectile projectile) => pool.Keep(projectile.pooledFrom!, projectile);
}
