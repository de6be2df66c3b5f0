using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public class NavGridTests
{
    [Theory]
    // Along an open row.
    [InlineData(0, 0, 4, 0, true)]
    // Through the closed cell at (2, 1).
    [InlineData(0, 1, 4, 1, false)]
    // A diagonal that would squeeze between (2, 1) and the corner it touches.
    [InlineData(1, 0, 3, 2, false)]
    // Off the grid is never in sight.
    [InlineData(0, 0, 9, 0, false)]
    public void LineOfSight_FollowsOpenCellsAndLinks(int x0, int z0, int x1, int z1, bool expected)
    {
        var grid = GridMaps.FromRows(0.5f,
            ".....",
            "..#..",
            ".....");
        var from = new Vector3((x0 + 0.5f) * 0.5f, 0f, (z0 + 0.5f) * 0.5f);
        var to = new Vector3((x1 + 0.5f) * 0.5f, 0f, (z1 + 0.5f) * 0.5f);

        Assert.Equal(expected, grid.HasLineOfSight(from, to));
        Assert.Equal(expected, grid.HasLineOfSight(to, from));
    }

    [Fact]
    public void DiagonalStep_IsRefusedWhenEitherSideCellIsClosed()
    {
        var grid = GridMaps.FromRows(1f,
            ".#",
            "..");
        // From (0,0): +X is closed, +Z is open, and the open (1,1) lies past the closed side cell.
        Assert.False(grid.CanStep(0, 0));
        Assert.True(grid.CanStep(0, 1));
        Assert.False(grid.CanStep(0, 4));
        // (1,0) to (0,1) passes the closed (1,1) corner: the diagonal needs both sides.
        var cornered = GridMaps.FromRows(1f,
            "..",
            ".#");
        Assert.False(cornered.CanStep(1, 5));
    }

    [Fact]
    public void HeightStep_LargerThanTheStepHeight_CutsTheLink()
    {
        var grid = new NavGrid(Vector3.Zero, 3, 1, 0.5f, stepHeight: 0.3f);
        grid.SetCell(0, 0, true, 0f);
        grid.SetCell(1, 0, true, 0.25f);
        grid.SetCell(2, 0, true, 0.8f);
        grid.RefreshLinks();

        Assert.True(grid.CanStep(0, 0));
        Assert.False(grid.CanStep(1, 0));
        Assert.False(grid.CanStep(2, 2));
    }

    [Fact]
    public void SamplePosition_KeepsAnOpenPoint_AndMovesAClosedOneToTheNearestOpenCell()
    {
        var grid = GridMaps.FromRows(1f,
            "....",
            ".###",
            ".###");
        Assert.True(grid.SamplePosition(new Vector3(2.3f, 5f, 0.4f), 1f, out var kept));
        Assert.Equal(new Vector3(2.3f, 0f, 0.4f), kept);

        Assert.True(grid.SamplePosition(new Vector3(2.5f, 0f, 1.6f), 2f, out var moved));
        Assert.Equal(new Vector3(2.5f, 0f, 0.5f), moved);

        Assert.False(grid.SamplePosition(new Vector3(3.5f, 0f, 2.5f), 0.9f, out _));
    }

    [Fact]
    public void CalculatePath_AroundAWall_HasFewCornersThatSeeEachOther()
    {
        var grid = GridMaps.FromRows(0.5f,
            "..........",
            "..........",
            "######....",
            "..........",
            "..........");
        var from = GridMaps.At(grid, 0, 0);
        var to = GridMaps.At(grid, 0, 4);
        var path = new NavPath();

        Assert.True(grid.CalculatePath(from, to, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        Assert.Equal(from, path[0]);
        Assert.Equal(to, path[path.cornerCount - 1]);
        // Out along the wall, round its end and back: two turns, not one corner per cell.
        Assert.InRange(path.cornerCount, 3, 4);
        for (var i = 1; i < path.cornerCount; i++) Assert.True(grid.HasLineOfSight(path[i - 1], path[i]));
        // The detour is 3 m out, about 1 m across and 3 m back; nothing near twice that.
        Assert.InRange(path.Length(), 5.5f, 7.5f);
    }

    [Fact]
    public void CalculatePath_ToAWalledOffPlace_IsPartialAndEndsNearestToIt()
    {
        var grid = GridMaps.FromRows(1f,
            "......",
            "######",
            "......");
        var path = new NavPath();

        Assert.True(grid.CalculatePath(GridMaps.At(grid, 0, 0), GridMaps.At(grid, 4, 2), path));

        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        Assert.Equal(GridMaps.At(grid, 4, 0), path[path.cornerCount - 1]);
    }

    [Fact]
    public void CalculatePath_FromOffTheGrid_IsInvalid()
    {
        var grid = GridMaps.FromRows(1f, "....");
        var path = new NavPath();

        Assert.False(grid.CalculatePath(new Vector3(-10f, 0f, 0f), GridMaps.At(grid, 3, 0), path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.status);
        Assert.Equal(0, path.cornerCount);
    }
}
