/*
 * Fires shotgun fans and checks the angles, speed and damage of the pellets. ProjectileRig
 * supplies the weapon, the target and the time steps, and the pellets are found in the engine
 * after Create. The angle test reads them before any frame has run; the other two step the engine
 * to see them fly and hit.
 */
using System.Numerics;
using Code.Infrastructure.Tests.Weapons;
using Code.Infrastructure.Weapons;
using Engine.Core;
using WorldPositionDomain;

namespace Code.Infrastructure.Tests.Player;

public class ShotgunProjectileFactoryTests
{
    public ShotgunProjectileFactoryTests()
    {
        EngineLoop.Reset();
        ProjectileRig.SetProjectileLayers();
    }

    /// <summary>
    /// The gap between pellets is spread / (pellets - 1): 10 / 4 = 2.5 degrees for five, starting
    /// at -5. A single pellet has no gap to work out and goes straight along the aim, and zero
    /// pellets fire nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 10f, new[] { -5f, -2.5f, 0f, 2.5f, 5f })]
    [InlineData(3, 30f, new[] { -15f, 0f, 15f })]
    [InlineData(2, 10f, new[] { -5f, 5f })]
    [InlineData(1, 10f, new[] { 0f })]
    [InlineData(0, 10f, new float[0])]
    public void ThePellets_FanEvenlyAroundTheAim_EachWithTheFullDamage(int pellets, float spread, float[] yaws)
    {
        var shotgun = ProjectileRig.Shotgun(pellets, spread);
        var aim = new WorldPosition(1f, 0.5f, 1f);

        shotgun.Create(aim, 4, 0f);

        // Create flattens the aim in the object it was given, so the caller's 0.5 has become 0.
        Assert.Equal(0f, aim.Y);
        var fired = EngineObject.FindObjectsOfType<ShotgunProjectile>();
        var angles = new List<float>();
        foreach (var pellet in fired)
        {
            Assert.Equal(4, pellet.damage);
            Assert.Equal(1f, pellet.direction.Length(), 4);
            Assert.Equal(0f, pellet.direction.Y);
            angles.Add(YawFromAim(pellet.direction, aim));
        }

        // Sorted because the search promises no order that would match the expected angles.
        angles.Sort();
        Assert.Equal(yaws.Length, angles.Count);
        for (var i = 0; i < yaws.Length; i++)
        {
            Assert.Equal(yaws[i], angles[i], 3);
        }
    }

    [Fact]
    public void APellet_KeepsItsLaunchVelocity()
    {
        ProjectileRig.Shotgun(1).Create(new WorldPosition(0f, 0f, 2f), 4, 0f);

        EngineLoop.Step(ProjectileRig.FrameSeconds);

        var pellet = Assert.Single(EngineObject.FindObjectsOfType<ShotgunProjectile>());
        // The aim is 2 long, yet the pellet flies at Speed and not twice that, so only the aim's
        // direction counts.
        Assert.Equal(new Vector3(0f, 0f, ProjectileRig.Speed), pellet.velocity);
        Assert.Equal(pellet.velocity, pellet.rigidBody.velocity);
    }

    [Fact]
    public void AFanThatHitsOneEnemyWithEveryPellet_DealsFiveTimesTheDamage()
    {
        // A radius of 1.5 at 3 units is wide enough to catch the whole fan of the default shotgun:
        // 5 pellets of 4 damage make 20.
        var enemy = ProjectileRig.Target(new Vector3(0f, 1f, 3f), radius: 1.5f);

        ProjectileRig.Shotgun().Create(new WorldPosition(0f, 0f, 1f), 4, 0f);
        ProjectileRig.Seconds(0.5f);

        Assert.Equal(5, enemy.Hits.Count);
        Assert.Equal(20, enemy.TotalDamage);
        Assert.Empty(EngineObject.FindObjectsOfType<ShotgunProjectile>());
    }

    // Degrees the pellet turns from the aim about the up axis; positive turns towards +X of the aim.
    private static float YawFromAim(Vector3 pellet, WorldPosition aim)
    {
        var pelletYaw = MathF.Atan2(pellet.X, pellet.Z) * Mathf.Rad2Deg;
        var aimYaw = MathF.Atan2(aim.X, aim.Z) * Mathf.Rad2Deg;
        // DeltaAngle wraps the difference, so an aim near 180 degrees would not turn a small angle
        // into one near 360.
        return Mathf.DeltaAngle(aimYaw, pelletYaw);
    }
}
