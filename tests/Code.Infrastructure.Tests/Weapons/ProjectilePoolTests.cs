/*
 * Checks that spent projectiles are switched off, kept and fired again, and that a reused one
 * behaves like a new one. Shots are fired through the rig's weapons, or straight through the pool
 * in the scene-change test, and time passes by stepping frames. Searches with the argument true
 * also find inactive objects, so comparing them with plain searches tells a resting shot from a
 * flying one. The constructor resets the loop, loads a scene for the shots and then sets the layer
 * rules they need.
 */
using System.Numerics;
using Code.Application.PlayerPresenters.WeaponPresenters;
using Code.Infrastructure.Weapons;
using Engine.Core;
using Engine.Physics;
using WorldPositionDomain;

namespace Code.Infrastructure.Tests.Weapons;

public class ProjectilePoolTests
{
    public ProjectilePoolTests()
    {
        EngineLoop.Reset();
        SceneManager.LoadScene("Shots", _ => { });
        ProjectileRig.SetProjectileLayers();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShotFiredAgainOnceSpent_IsTheSameObject_AndFliesAndHitsAsANewOne(bool pellet)
    {
        IProjectileFactory weapon = pellet ? ProjectileRig.Shotgun(pellets: 1) : ProjectileRig.Pistol();
        var ahead = ProjectileRig.Target(new Vector3(0f, 1f, 4f));
        weapon.Create(new WorldPosition(0f, 0f, 1f), 7, 0f);
        // From the muzzle to the target's surface is 4 - 0.5 - 0.1 = 3.4 units, about 0.34 seconds
        // at speed 10, so the shot is surely spent after one second.
        ProjectileRig.Seconds(1f);
        var spent = Assert.Single(EngineObject.FindObjectsOfType<Projectile>(true));
        Assert.False(spent.gameObject.activeSelf);

        var left = ProjectileRig.Target(new Vector3(-4f, 1f, 0f));
        // Another direction and another damage than before, so anything left over from the first
        // flight shows in the checks below.
        weapon.Create(new WorldPosition(-1f, 0f, 0f), 11, 0f);
        EngineLoop.Step(ProjectileRig.FrameSeconds);
        var again = Assert.Single(EngineObject.FindObjectsOfType<Projectile>());
        Assert.Same(spent, again);
        Assert.Equal(11, again.damage);
        Assert.Equal(-Vector3.UnitX * ProjectileRig.Speed, again.rigidBody.velocity);
        // Compared with a tolerance because the forward vector comes out of a rotation and carries
        // rounding error.
        Assert.Equal(-Vector3.UnitX, again.transform.forward, new VectorNear());

        ProjectileRig.Seconds(1f);
        // One hit per target: the second flight must neither reach the first target again nor
        // carry its damage.
        Assert.Equal(new[] { (7, "Projectile") }, ahead.Hits);
        Assert.Equal(new[] { (11, "Projectile") }, left.Hits);
    }

    [Fact]
    public void AShotFiredAgain_FliesTwoAndAHalfSecondsFromItsNewFiring()
    {
        var pistol = ProjectileRig.Pistol();
        pistol.Create(new WorldPosition(0f, 0f, 1f), 7, 0f);
        // Just past the lifetime of 2.5 seconds; with nothing in the way, time alone ends this
        // flight.
        ProjectileRig.Seconds(2.6f);
        Assert.Empty(EngineObject.FindObjectsOfType<LinearProjectile>());
        // Long enough for the first firing's deadline to lie well behind.
        ProjectileRig.Seconds(1f);

        pistol.Create(new WorldPosition(0f, 0f, 1f), 7, 0f);
        // 3.6 seconds have passed since the first firing. A deadline kept from then would end this
        // shot at once, whereas its own leaves 0.05 seconds to go.
        ProjectileRig.Seconds(2.45f);
        Assert.Single(EngineObject.FindObjectsOfType<LinearProjectile>());

        ProjectileRig.Seconds(0.1f);
        Assert.Empty(EngineObject.FindObjectsOfType<LinearProjectile>());
        // Still a single object when inactive ones are counted, so the second firing reused the
        // first shot.
        Assert.Single(EngineObject.FindObjectsOfType<LinearProjectile>(true));
    }

    [Fact]
    public void ASpentShot_HitsAllItTouchedInItsLastStep_AndIsOutOfTheWorldAfterThatFrame()
    {
        // Both targets share one place, so the shot touches them in the same physics step and must
        // damage both before it is put away.
        var one = ProjectileRig.Target(new Vector3(0f, 1f, 3f));
        var two = ProjectileRig.Target(new Vector3(0f, 1f, 3f));
        ProjectileRig.Pistol().Create(new WorldPosition(0f, 0f, 1f), 7, 0f);

        var frames = 0;
        while (one.Hits.Count == 0 && frames++ < 60) EngineLoop.Step(ProjectileRig.FrameSeconds);

        Assert.Single(one.Hits);
        Assert.Single(two.Hits);
        var shot = Assert.Single(EngineObject.FindObjectsOfType<LinearProjectile>(true));
        Assert.False(shot.gameObject.activeSelf);
        var found = new Collider[4];
        // Triggers are included in the query because the shot's collider is one; without that, the
        // result would be zero even if it were still there.
        Assert.Equal(0, Physics.OverlapSphereNonAlloc(shot.transform.position, 1f, found, 1 << TestLayers.Projectile, QueryTriggerInteraction.Collide));

        ProjectileRig.Seconds(0.5f);
        Assert.Single(one.Hits);
    }

    [Fact]
    public void AfterASceneChange_AShotKeptInTheOldScene_IsNotFiredAgain()
    {
        var template = ProjectileRig.Template<LinearProjectile>("Test Bullet");
        var old = ProjectilePool.Fire(template, Vector3.Zero, Quaternion.Identity, Vector3.UnitZ, 7, 0f);
        // Lets the shot expire first, so that it is resting and would be the natural one to reuse.
        ProjectileRig.Seconds(2.6f);
        Assert.False(old.gameObject.activeSelf);

        SceneManager.LoadScene("Next Shots", _ => { });
        var fired = ProjectilePool.Fire(template, Vector3.Zero, Quaternion.Identity, Vector3.UnitZ, 7, 0f);

        Assert.NotSame(old, fired);
        // A shot from the old scene would be lost with it, so the new one has to belong to the
        // active scene.
        Assert.Same(SceneManager.GetActiveScene(), fired.gameObject.scene);
    }

    private sealed class VectorNear : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal must have equal hash codes, and a constant is the simple way
        /// to ensure that under a tolerance.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
