/*
 * Steps the physics sample at a fixed sixtieth of a second and checks the walker, the balls and
 * the colliders of the yard. Load resets the engine, opens the scene and returns its one driver,
 * whose transform is the walker and whose counters record slides, areas and bounces. Two tests
 * follow the motion frame by frame, and the third only queries the colliders by layer.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Scenes;

namespace Game.Tests.Scenes;

public class PhysicsSampleTests
{
    private static PhysicsSampleDriver Load()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
        SceneManager.SetBuildList(SceneCatalog.Entries);
        SceneManager.LoadSceneNow(PhysicsSample.Name);
        return Assert.Single(EngineObject.FindObjectsOfType<PhysicsSampleDriver>());
    }

    [Fact]
    public void TheWalker_SlidesAlongTheNorthWall_ThroughTheDoorArea_StayingOnTheGround()
    {
        var driver = Load();
        var againstWall = new List<Vector3>();

        // 280 frames are about 4.7 seconds, which must cover the approach, the slide and both the
        // entry to and exit from the door area.
        for (var i = 0; i < 280; i++)
        {
            EngineLoop.Step(1f / 60f);
            var p = driver.transform.position;
            // With a radius of 0.5 the walker's centre rests half a metre inside the wall's face,
            // so a Z within a millimetre of that means contact.
            if (MathF.Abs(p.Z - (PhysicsSample.HalfSize - 0.5f)) < 1e-3f) againstWall.Add(p);
        }

        // Pressed against the wall's face (radius 0.5 from it), it kept walking east along it.
        Assert.True(againstWall.Count > 100, $"{againstWall.Count} frames against the wall");
        // Safe to index, since the count above has already shown the list is not empty. X grows
        // towards the east.
        Assert.True(againstWall[^1].X - againstWall[0].X > 4f);
        Assert.True(driver.slidAlongWalls > 4f);
        // Equal counts mean that no walked frame was spent off the ground.
        Assert.Equal(driver.framesWalked, driver.framesGrounded);
        // Exactly one entry and one exit; flickering contact at the edge of the area would raise
        // both.
        Assert.Equal((1, 1), (driver.areaEntries, driver.areaExits));
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void OverALongRun_NothingLeavesTheYard_AndTheWalkerClimbsOnlyTheLowStep()
    {
        var driver = Load();
        var highest = 0f;
        var limit = PhysicsSample.HalfSize;

        for (var i = 0; i < 1800; i++)
        {
            EngineLoop.Step(1f / 60f);
            var p = driver.transform.position;
            highest = MathF.Max(highest, p.Y);
            // Checked inside the loop, so a body that leaves the yard and comes back is still
            // caught, for 1800 frames or 30 seconds.
            Assert.InRange(MathF.Abs(p.X), 0f, limit);
            Assert.InRange(MathF.Abs(p.Z), 0f, limit);
            foreach (var ball in driver.balls)
            {
                var b = ball.transform.position;
                Assert.True(MathF.Abs(b.X) < limit && MathF.Abs(b.Z) < limit && b.Y < 1f, $"frame {i}: {ball.name} at {b}");
            }
        }

        // The low step is 0.2 m (under the 0.3 m step offset); the tall block (1.2 m) is never climbed.
        Assert.InRange(highest, 0.19f, 0.201f);
        Assert.True(driver.ballBounces > 10);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void TheYardsColliders_AreListedByLayer_ForTheWalkGrid()
    {
        Load();
        var found = new List<Collider>();

        Physics.GetColliders(LayerMask.GetMask("Environment", "Obstacle"), found);

        // The sequences are compared in order, so the query must list the colliders in this order
        // as well as find exactly these seven.
        Assert.Equal(
            new[] { "North wall", "South wall", "East wall", "West wall", "Turned wall", "Low step", "Tall block" },
            found.Select(c => c.name));
    }
}
