using Code.Infrastructure.Weapons;
using Engine.Core;
using Engine.Physics;
using Game.Art.Effects;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Templates;

/// <summary>The flying shots: a glowing ball with a trail, a trigger ball to hit with and a body to fly by.</summary>
public static class ProjectileTemplates
{
    /// <summary>Metres per second of a bullet (pistol, rifle).</summary>
    public const float BulletSpeed = 22f;

    /// <summary>Metres per second of a shotgun pellet.</summary>
    public const float PelletSpeed = 18f;

    public static void Register()
    {
        TemplateRegistry.Register(TemplateNames.Projectile, Bullet);
        TemplateRegistry.Register(TemplateNames.ShotgunPellet, Pellet);
    }

    private static GameObject Bullet()
    {
        var go = EffectArt.Bullet("Projectile", pellet: false);
        var projectile = go.AddComponent<LinearProjectile>();
        Fly(go, projectile, 0.16f, BulletSpeed);
        return go;
    }

    private static GameObject Pellet()
    {
        var go = EffectArt.Bullet("Shotgun Pellet", pellet: true);
        var projectile = go.AddComponent<ShotgunProjectile>();
        Fly(go, projectile, 0.12f, PelletSpeed);
        return go;
    }

    private static void Fly(GameObject go, Projectile projectile, float hitRadius, float speed)
    {
        go.layer = GameLayers.Projectile;
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        var hit = go.AddComponent<SphereCollider>();
        hit.radius = hitRadius;
        hit.isTrigger = true;
        projectile.rigidBody = body;
        projectile.speed = speed;
        projectile.enviromentLayer = GameLayers.ProjectileStopMask;
    }
}
