/*
 * Builds what the projectile tests fire with and fire at, directly in code and without scene
 * files. A weapon gets a muzzle at a fixed point and a projectile template; targets and blocks
 * carry the layers and colliders that shots react to. Callers need a loaded scene and should set
 * the layer rules before firing, then let time pass with Seconds. Speed, frame length and sizes
 * are round numbers, so flight times can be worked out by hand.
 */
using System.Numerics;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.Player.Fakes;
using Code.Infrastructure.Weapons;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.Tests.Weapons;

/// <summary>Projectile templates, the weapons that fire them and things to fire at.</summary>
internal static class ProjectileRig
{
    public const float FrameSeconds = 1f / 60f;
    public const float Speed = 10f;

    /// <summary>
    /// One unit above the origin; targets meant to be hit by a level shot need the same height.
    /// </summary>
    public static readonly Vector3 Muzzle = new(0f, 1f, 0f);

    /// <summary>
    /// The layer rules the game's projectiles need: they touch neither one another (a fan's pellets start
    /// inside each other, and anything that is not damageable stops a projectile) nor the character firing.
    /// </summary>
    public static void SetProjectileLayers()
    {
        Physics.IgnoreLayerCollision(TestLayers.Projectile, TestLayers.Projectile);
        Physics.IgnoreLayerCollision(TestLayers.Projectile, TestLayers.Player);
    }

    public static Template Template<T>(string name) where T : Projectile, new() =>
        Templates.Register(name, () =>
        {
            var shot = new GameObject(name) { layer = TestLayers.Projectile };
            var body = shot.AddComponent<Rigidbody>();
            var volume = shot.AddComponent<SphereCollider>();
            // As a trigger the shot reports what it touches without being pushed off its course.
            volume.isTrigger = true;
            volume.radius = 0.1f;
            var projectile = shot.AddComponent<T>();
            projectile.rigidBody = body;
            projectile.speed = Speed;
            // Tells the projectile which layer counts as surroundings; it matches blocks placed on
            // the environment layer.
            projectile.enviromentLayer = LayerMask.Bit(TestLayers.Environment);
            return shot;
        });

    public static ProjectileFactory Pistol()
    {
        var muzzle = new GameObject("Muzzle").transform;
        muzzle.position = Muzzle;
        var factory = new GameObject("Pistol").AddComponent<ProjectileFactory>();
        factory.projectileTemplate = Template<LinearProjectile>("Test Bullet");
        factory.weaponFirePoint = muzzle;
        return factory;
    }

    /// <summary>
    /// With one pellet the shot flies straight along the given direction, which lets tests treat it
    /// like the pistol's.
    /// </summary>
    public static ShotgunProjectileFactory Shotgun(int pellets = 5, float spread = 10f)
    {
        var muzzle = new GameObject("Muzzle").transform;
        muzzle.position = Muzzle;
        var factory = new GameObject("Shotgun").AddComponent<ShotgunProjectileFactory>();
        factory.projectileTemplate = Template<ShotgunProjectile>("Test Pellet");
        factory.weaponFirePoint = muzzle;
        factory.numberOfProjectiles = pellets;
        factory.spreadAngle = spread;
        return factory;
    }

    /// <summary>
    /// Has no rigid body of its own; the shot's body is enough for a trigger contact. The surface
    /// facing the muzzle is nearer than the position by the radius, so a target at 3 is touched
    /// after 3 - 0.5 - 0.1 = 2.4 units.
    /// </summary>
    public static DamageableDummy Target(Vector3 position, float radius = 0.5f)
    {
        var target = new GameObject("Target") { layer = TestLayers.Enemy };
        target.transform.position = position;
        target.AddComponent<SphereCollider>().radius = radius;
        return target.AddComponent<DamageableDummy>();
    }

    /// <summary>
    /// Wide in x and thin in z, so it bars shots along z: centred at z = 3, its near face is at
    /// 2.75. The caller's layer decides what it is to a projectile.
    /// </summary>
    public static void Block(Vector3 centre, int layer)
    {
        var block = new GameObject("Block") { layer = layer };
        block.transform.position = centre;
        block.AddComponent<BoxCollider>().size = new Vector3(6f, 3f, 0.5f);
    }

    public static void Seconds(float seconds)
    {
        // Rounds to whole frames, as the float division can land just below one and a plain cast
        // would lose a frame. 2.45 seconds gives 147 steps and 0.1 gives 6; less than half a frame
        // gives none.
        var frames = (int)MathF.Round(seconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            EngineLoop.Step(FrameSeconds);
        }
    }
}
