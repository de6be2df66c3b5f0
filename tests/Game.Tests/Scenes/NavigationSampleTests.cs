/*
 * Runs the navigation sample without a window for simulated seconds and judges it by what its
 * driver exposes. Load resets the engine and opens the scene, then Frames advances it at sixty
 * steps a second. Conditions that must hold throughout are checked after each frame and gathered
 * in flags or counters, which are asserted once the run is over.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Game.Scenes;

namespace Game.Tests.Scenes;

public class NavigationSampleTests
{
    private const float FrameSeconds = 1f / 60f;

    private static NavigationSampleDriver Load()
    {
        // The engine's state is static, so it is cleared before the build list is set, and the
        // list must be set before the scene can be loaded by name.
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
        SceneManager.SetBuildList(SceneCatalog.Entries);
        SceneManager.LoadSceneNow(NavigationSample.Name);
        return EngineObject.FindObjectOfType<NavigationSampleDriver>()!;
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++) EngineLoop.Step(FrameSeconds);
    }

    [Fact]
    public void Walker_PacesThroughTheDoor_WaitingWhileItIsShut()
    {
        var driver = Load();
        var crossedWhileShut = false;
        var waitedAtDoor = false;
        var wasNorth = driver.walker.transform.position.Z > NavigationSample.DividerZ;

        // 3600 frames, or 60 simulated seconds, long enough for the nine door toggles and two
        // trips required below.
        for (var i = 0; i < 60 * 60; i++)
        {
            Frames(1);
            var z = driver.walker.transform.position.Z;
            var north = z > NavigationSample.DividerZ;
            // A crossing is a change of side between two frames; it counts against the walker if
            // the door is shut at the end of that frame.
            if (north != wasNorth && !driver.doorOpen) crossedWhileShut = true;
            wasNorth = north;
            // Standing exactly still within 1.5 m of the divider while the door is shut counts as
            // waiting; one such frame is enough.
            waitedAtDoor |= !driver.doorOpen && MathF.Abs(z - NavigationSample.DividerZ) < 1.5f && driver.walker.velocity == Vector3.Zero;
        }

        Assert.Equal(0, EngineLoop.ErrorsCaught);
        Assert.True(driver.doorToggles >= 9);
        Assert.True(driver.walkerTrips >= 2, $"only {driver.walkerTrips} trips");
        Assert.False(crossedWhileShut, "the walker went through the shut door");
        Assert.True(waitedAtDoor, "the walker never had to wait at the door");
    }

    [Fact]
    public void Pack_FollowsTheWisp_SharingFields_AndKeepsToWalkableCells()
    {
        var driver = Load();
        var offGrid = 0;
        var nearest = float.MaxValue;

        for (var i = 0; i < 40 * 60; i++)
        {
            Frames(1);
            // Read again on each frame, so every chaser is tested against the grid in use at that
            // moment.
            var grid = Navigation.grid!;
            foreach (var chaser in driver.chasers)
            {
                if (!grid.IsWalkable(grid.CellAt(chaser.transform.position))) offGrid++;
            }
        }
        var wisp = driver.wisp.position;
        foreach (var chaser in driver.chasers)
        {
            var p = chaser.transform.position;
            // X and Z only, so a difference in height between wisp and chaser does not count.
            nearest = MathF.Min(nearest, Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(wisp.X, wisp.Z)));
        }

        Assert.Equal(0, EngineLoop.ErrorsCaught);
        Assert.Equal(0, offGrid);
        Assert.True(nearest < 2.5f, $"the nearest chaser is {nearest} m from the wisp");
        Assert.True(Navigation.stats.fieldBuilds > 10);
        Assert.True(Navigation.stats.regionRebuilds >= 6);
    }
}
