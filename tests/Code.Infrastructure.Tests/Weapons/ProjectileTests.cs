/*
 * Fires bullets through ProjectileRig into a stepped engine loop and checks how each flight starts
 * and ends: at a wall, at a damageable target, at a pickup, or when its time runs out. A test
 * places its obstacles first, creates the shot, steps the loop and then looks for LinearProjectile
 * objects still in the scene. The loop is static, so the constructor resets it before each test.
 */
using System.Numerics;
using Code.Infrastructure.Weapons;
using Engine.Core;
using Engine.Physics;
using WorldPositionDomain;

namespace Code.Infrastructure.Tests.Weapons;

public class ProjectileTests
{
    public ProjectileTests()
    {
        EngineLoop.Reset();
        ProjectileRig.SetProjectileLayers();
    }

    [Fact]
    public void TheBullet_FliesLevelAlongTheAimFromTheMuzzle_AndTheAimIsFlattenedInPlace()
    {
        var pistol = ProjectileRig.Pistol();
        // Flattened, this aim is (3, 0, 4) with length 5, so the unit direction is (0.6, 0, 0.8).
        // If the slope of -1.5 reached the flight, the bullet would leave the muzzle's height.
        var aim = new WorldPosition(3f, -1.5f, 4f);

        pistol.Create(aim, 7, 0f);
        EngineLoop.Step(ProjectileRig.FrameSeconds);

        // Create writes to the caller's own aim, so a caller that reuses it finds Y at 0.
        Assert.Equal(0f, aim.Y);
        var bullet = Assert.Single(EngineObject.FindObjectsOfType<LinearProjectile>());
        var along = new Vector3(0.6f, 0f, 0.8f);
        AssertNear(along, bullet.direction);
        AssertNear(along, bullet.transform.forward);
        AssertNear(along * ProjectileRig.Speed, bullet.rigidBody.velocity);
        Assert.Equal(7, bullet.damage);
        Assert.Equal(ProjectileRig.Muzzle.Y, bullet.transform.position.Y, 4);
    }

    [Fact]
    public void ABulletThatReachesAWall_IsDestroyedWithoutDamage()
    {
        ProjectileRig.Block(new Vector3(0f, 1f, 5f), TestLayers.Environment);
        var behind = ProjectileRig.Target(new Vector3(0f, 1f, 8f));
        ProjectileRig.Pistol().Create(new WorldPosition(0f, 0f, 1f), 7, 0f);

        // The wall is half a second away.
        ProjectileRig.Seconds(0.6f);

        Assert.Empty(EngineObject.FindObjectsOfType<LinearProjectile>());
        Assert.Empty(behind.Hits);
    }

    [Fact]
    public void ABulletThatHitsSomethingDamageable_DealsItsDamageOnce_AndIsGone()
    {
        var target = ProjectileRig.Target(new Vector3(0f, 1f, 4f));
        ProjectileRig.Pistol().Create(new WorldPosition(0f, 0f, 1f), 7, 0f);

        ProjectileRig.Seconds(1f);

        Assert.Equal(new[] { (7, "Projectile") }, target.Hits);
        Assert.Empty(EngineObject.FindObjectsOfType<LinearProjectile>());
    }

    [Fact]
    public void ABulletThatTouchesSomethingNeitherEnvironmentNorDamageable_IsDestroyedWithoutHarm()
    {
        ProjectileRig.Block(new Vector3(0f, 1f, 3f), TestLayers.Pickup);
        // The target stands behind the pickup and within reach in the second stepped below, so a
        // bullet that passed through would leave a hit here.
        var behind = ProjectileRig.Target(new Vector3(0f, 1f, 6f));
        ProjectileRig.Pistol().Create(new WorldPosition(0f, 0f, 1f), 7, 0f);

        ProjectileRig.Seconds(1f);

        Assert.Empty(EngineObject.FindObjectsOfType<LinearProjectile>());
        Assert.Empty(behind.Hits);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void ABulletThatFliesFree_IsDestroyedTwoAndAHalfSecondsAfterItWasFired()
    {
        ProjectileRig.Pistol().Create(new WorldPosition(0f, 0f, 1f), 7, 0f);

        // The two steps bracket the lifetime: at 2.45 s the bullet is still there, at 2.55 s it is
        // gone.
        ProjectileRig.Seconds(2.45f);
        Assert.Single(EngineObject.FindObjectsOfType<LinearProjectile>());

        ProjectileRig.Seconds(0.1f);
        Assert.Empty(EngineObject.FindObjectsOfType<LinearProjectile>());
    }

    [Fact]
    public void Configure_SetsTheFlightAndIgnoresTheLifetimeItIsGiven()
    {
        var shot = ProjectileRig.Template<LinearProjectile>("Test Bullet").Instantiate<LinearProjectile>(
            Vector3.Zero, Quaternion.Identity);

        shot.Configure(Vector3.UnitX, 9, 60f);
        ProjectileRig.Seconds(1f);

        Assert.Equal(9, shot.damage);
        Assert.Equal(ProjectileRig.Speed, shot.transform.position.X, 3);

        // 2.6 s have now passed, just over the fixed lifetime and far short of the 60 s given to
        // Configure. The variable still refers to the shot, so the check relies on the engine's ==
        // treating a destroyed object as null.
        ProjectileRig.Seconds(1.6f);
        Assert.True(shot == null);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
