/*
 * Checks how colliders become a navigation grid and how that grid keeps up with them afterwards.
 * The first tests lay floors and walls with NavArena, call Bake and probe single points through
 * Open. The later ones keep the grid that Bake returned, change the scene, step a few frames and
 * probe the same object again, as updates happen in place during frames. The last ones cover
 * failed bakes, refused settings and a change of scene. The grid is held statically by the
 * navigation service, so each test starts from an engine reset.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using NavService = Engine.Navigation.Navigation;

namespace Engine.Tests.Navigation;

public class NavBakeTests
{
    public NavBakeTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// Only x and z pick the cell, so the height can stay 0 even over a raised floor.
    /// </summary>
    private static bool Open(NavGrid grid, float x, float z) => grid.IsWalkable(grid.CellAt(new Vector3(x, 0f, z)));

    [Theory]
    // Inside the box, 0.3 m off its side (within the 0.4 m radius), 0.6 m off it.
    [InlineData(5f, 5f, false)]
    [InlineData(6.3f, 5f, false)]
    [InlineData(6.6f, 5f, true)]
    // 0.1 m and 0.6 m in from the floor's edge.
    [InlineData(0.1f, 5f, false)]
    [InlineData(0.6f, 5f, true)]
    // Beyond the floor.
    [InlineData(11f, 5f, false)]
    public void Bake_GrowsObstaclesByTheAgentRadius_AndKeepsAgentsOffTheFloorEdge(float x, float z, bool open)
    {
        NavArena.Floor(0f, 0f, 10f, 10f);
        NavArena.Wall(4f, 4f, 6f, 6f);
        // Another floor far off widens the grid, so "beyond the floor" lies inside it.
        NavArena.Floor(12f, 0f, 13f, 1f);

        var grid = NavService.Bake(NavArena.Settings(0.25f, 0.4f))!;

        // The wall's side at x = 6 grows by the radius to 6.4, which closes 6.3 and leaves 6.6
        // open. The floor's edge at 0 moves in to 0.4 in the same way, between 0.1 and 0.6.
        Assert.Equal(open, Open(grid, x, z));
    }

    [Fact]
    public void Bake_WithTheDefaultSettings_WalksTheDefaultLayer_AndAnyOtherLayerBlocks()
    {
        // The layer is changed after the collider has been added but before the bake, which is
        // when it counts.
        NavArena.Floor(0f, 0f, 10f, 4f).layer = Layers.Default;
        NavArena.Wall(1f, 1f, 3f, 3f, TestLayers.Walls);
        NavArena.Wall(5f, 1f, 7f, 3f, 31);
        // A floor on another layer is not walked on.
        NavArena.Floor(12f, 0f, 16f, 4f).layer = TestLayers.Floor;

        var grid = NavService.Bake(new NavigationSettings { cellSize = 0.25f, agentRadius = 0.4f })!;

        Assert.False(Open(grid, 2f, 2f));
        Assert.False(Open(grid, 6f, 2f));
        Assert.True(Open(grid, 8.5f, 2f));
        Assert.False(Open(grid, 14f, 2f));
    }

    [Fact]
    public void Bake_CountsOnlySolidObstaclesOnObstacleLayers_BetweenStepAndHeadHeight()
    {
        NavArena.Floor(0f, 0f, 20f, 4f);
        var trigger = NavArena.Wall(1f, 1f, 3f, 3f);
        trigger.GetComponent<BoxCollider>()!.isTrigger = true;
        NavArena.Wall(5f, 1f, 7f, 3f, TestLayers.Items);
        // A beam above head height (the agent is 2 m tall) and a kerb below the 0.4 m step.
        var beam = NavArena.Wall(9f, 1f, 11f, 3f);
        // The box is 3 m high, so a centre at 3.6 puts its underside at 2.1, just clear of a 2 m
        // agent.
        beam.transform.position = new Vector3(10f, 3.6f, 2f);
        var kerb = NavArena.Wall(13f, 1f, 15f, 3f);
        // A tenth of 3 m is 0.3 m; with its centre at 0.15 the kerb stands on the floor and stays
        // below the step of 0.4.
        kerb.transform.localScale = new Vector3(1f, 0.1f, 1f);
        kerb.transform.position = new Vector3(14f, 0.15f, 2f);
        // With these settings the default layer blocks, while with the default settings it is the
        // one walked on.
        NavArena.Wall(17f, 1f, 19f, 3f, Layers.Default);

        var grid = NavService.Bake(NavArena.Settings())!;

        Assert.True(Open(grid, 2f, 2f), "a trigger blocked");
        Assert.True(Open(grid, 6f, 2f), "a collider on another layer blocked");
        Assert.True(Open(grid, 10f, 2f), "a beam overhead blocked");
        Assert.True(Open(grid, 14f, 2f), "a kerb below the step blocked");
        Assert.False(Open(grid, 18f, 2f), "a wall on the default layer did not block");
    }

    [Fact]
    public void Bake_TurnedBox_BlocksItsTurnedFootprint()
    {
        NavArena.Floor(0f, 0f, 10f, 10f);
        var wall = NavArena.Wall(1f, 4.8f, 9f, 5.2f);
        // The wall is 8 m long about the centre (5, 5). The yaw lays it along the line from about
        // (2.2, 7.8) to (7.8, 2.2).
        wall.transform.rotation = Rotations.Euler(0f, 45f, 0f);

        var grid = NavService.Bake(NavArena.Settings())!;

        // On the turned diagonal through the centre, and where the unturned wall would have stood.
        Assert.False(Open(grid, 7f, 3f));
        Assert.False(Open(grid, 3f, 7f));
        // These two points tell the turned shape from its bounding box: that box, grown by the
        // radius, would reach from about 1.6 to 8.4 in x and close both.
        Assert.True(Open(grid, 2f, 5f));
        Assert.True(Open(grid, 8f, 5f));
    }

    [Fact]
    public void Bake_TakesEachCellsFloorHeight_AndLinksOnlySmallSteps()
    {
        NavArena.Floor(0f, 0f, 10f, 4f);
        NavArena.Floor(4f, 0f, 6f, 4f, top: 0.3f);
        NavArena.Floor(8f, 0f, 10f, 4f, top: 1.2f);

        var grid = NavService.Bake(NavArena.Settings())!;

        // Where two floors overlap, the cell takes the height of the upper one.
        Assert.Equal(0.3f, grid.HeightOf(grid.CellAt(new Vector3(5f, 0f, 2f))), 3);
        Assert.Equal(1.2f, grid.HeightOf(grid.CellAt(new Vector3(9f, 0f, 2f))), 3);
        // The sight line goes from cell to cell and needs each pair to be linked. A rise of 0.3 is
        // within the step of 0.4, but one of 1.2 is not, although both ends are walkable.
        Assert.True(grid.HasLineOfSight(new Vector3(2f, 0f, 2f), new Vector3(5f, 0f, 2f)));
        Assert.False(grid.HasLineOfSight(new Vector3(7f, 0f, 2f), new Vector3(9f, 0f, 2f)));
    }

    [Fact]
    public void Obstacle_ThatSlidesAway_IsRasterisedWhereItComesToRest()
    {
        NavArena.Floor(0f, 0f, 20f, 10f);
        var block = NavArena.Wall(4f, 4f, 6f, 6f);
        var grid = NavService.Bake(NavArena.Settings())!;
        NavArena.Agent(new Vector3(1f, 0f, 1f));
        Assert.False(Open(grid, 5f, 5f));

        for (var i = 1; i <= 30; i++)
        {
            // The block moves 0.3 m a frame and ends at 5 + 30 * 0.3 = 14.
            block.transform.position = new Vector3(5f + i * 0.3f, 1.5f, 5f);
            NavArena.Frames(1);
        }
        // A few frames at rest give the grid time to take in the final place.
        NavArena.Frames(3);

        Assert.True(Open(grid, 5f, 5f));
        Assert.False(Open(grid, 14f, 5f));
        // The block passed over this point on its way, so an open cell here shows that it left no
        // closed trail behind.
        Assert.True(Open(grid, 10f, 5f));
    }

    [Fact]
    public void Obstacle_MadeAfterTheBake_ClosesItsCells()
    {
        NavArena.Floor(0f, 0f, 10f, 10f);
        var grid = NavService.Bake(NavArena.Settings())!;
        NavArena.Agent(new Vector3(1f, 0f, 1f));
        Assert.True(Open(grid, 5f, 5f));

        // Bake is not called again; the frames alone must bring the new collider into the existing
        // grid.
        NavArena.Wall(4f, 4f, 6f, 6f);
        NavArena.Frames(3);

        Assert.False(Open(grid, 5f, 5f));
    }

    [Fact]
    public void ObstacleComponent_SwitchedOff_OpensItsCells_AndSwitchedOnClosesThemAgain()
    {
        NavArena.Floor(0f, 0f, 10f, 10f);
        // A collider on the Items layer doesn't block by itself, so it is the NavObstacle
        // component that closes these cells, and switching it off is enough to open them.
        var crate = NavArena.Wall(4f, 4f, 6f, 6f, TestLayers.Items, "Crate");
        var carver = crate.AddComponent<NavObstacle>();
        var grid = NavService.Bake(NavArena.Settings())!;
        NavArena.Agent(new Vector3(1f, 0f, 1f));
        Assert.False(Open(grid, 5f, 5f));

        carver.enabled = false;
        NavArena.Frames(2);
        Assert.True(Open(grid, 5f, 5f));

        carver.enabled = true;
        NavArena.Frames(2);
        Assert.False(Open(grid, 5f, 5f));
    }

    [Fact]
    public void Bake_WithoutFloor_LeavesAgentsOffTheGrid_AndIsNotRetriedEveryFrame()
    {
        // There is a collider to look at but no floor. Nothing calls Bake here: stepping with an
        // agent in the scene sets it off.
        NavArena.Wall(0f, 0f, 1f, 1f);
        var agent = NavArena.Agent(Vector3.Zero);
        var warnings = 0;
        Log.MessageLogged += OnLog;
        try
        {
            NavArena.Frames(10);

            Assert.False(agent.SetDestination(new Vector3(3f, 0f, 3f)));
            Assert.False(agent.isOnNavMesh);
            Assert.Null(NavService.grid);
            // Ten frames with a single warning show that the failed bake is remembered; a retry in
            // each frame would flood the log.
            Assert.Equal(1, warnings);
        }
        finally
        {
            // The log event is static and would otherwise keep calling this test's local function.
            Log.MessageLogged -= OnLog;
        }

        void OnLog(LogLevel level, string text)
        {
            if (level == LogLevel.Warning && text.StartsWith("Navigation:", StringComparison.Ordinal)) warnings++;
        }
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.6f)]
    public void Bake_RefusesACellSizeOutsideItsRange(float cellSize)
    {
        // With a floor in place, the exception can only be about the cell size.
        NavArena.Floor(0f, 0f, 10f, 10f);
        Assert.Throws<ArgumentOutOfRangeException>(() => NavService.Bake(NavArena.Settings(cellSize)));
    }

    [Fact]
    public void SceneChange_DropsTheGrid_AndTheNextSceneBakesItsOwn()
    {
        NavArena.Floor(0f, 0f, 10f, 10f);
        NavService.Bake(NavArena.Settings());
        Assert.NotNull(NavService.grid);

        SceneManager.LoadScene("Other", _ =>
        {
            // This floor lies far from the first, so no grid could be mistaken for the other.
            NavArena.Floor(100f, 100f, 104f, 104f);
            NavArena.Agent(new Vector3(102f, 0f, 102f));
        });
        // The new scene is built and its grid baked during these frames, without a call to Bake.
        NavArena.Frames(2);

        var grid = NavService.grid;
        Assert.NotNull(grid);
        Assert.True(grid!.IsWalkable(grid.CellAt(new Vector3(102f, 0f, 102f))));
        // The index -1 means outside the grid: its bounds come from the new floor alone, and the
        // old one at (5, 5) is no longer covered.
        Assert.Equal(-1, grid.CellAt(new Vector3(5f, 0f, 5f)));
    }
}
