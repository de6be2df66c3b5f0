/*
 * Checks a field that holds each cell's walking distance to one target on small maps drawn as
 * text. Reset names the target, and distances are then worked out outwards from it: on demand by
 * DistanceOf, in portions by SettleSome, or completely by SettleAll. NextStep uses them to lead
 * from any reachable cell towards the target. Cells are numbered z * width + x.
 */
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public class NavDistanceFieldTests
{
    [Fact]
    public void Distances_CountStraightAndDiagonalSteps_AndGoRoundWalls()
    {
        var grid = GridMaps.FromRows(1f,
            ".....",
            ".###.",
            ".....");
        var field = new NavDistanceField(grid);
        // On this map of width 5, that is cell 12, the middle of the bottom row.
        field.Reset(2 * 5 + 2);

        Assert.Equal(0f, field.DistanceOf(2 * 5 + 2));
        Assert.Equal(2f, field.DistanceOf(2 * 5 + 0));
        // (2, 0) lies behind the wall: round either end in six straight steps, as no diagonal may cut
        // the wall's corners.
        Assert.Equal(6f, field.DistanceOf(2), 4);
    }

    [Fact]
    public void NextStep_WalksDownhillToTheTarget()
    {
        var grid = GridMaps.FromRows(1f,
            "......",
            "####..",
            "......");
        var field = new NavDistanceField(grid);
        var target = 2 * 6 + 0;
        field.Reset(target);

        var cell = 0;
        var steps = 0;
        // The map has only 18 cells, so the limit of 20 can't cut off a proper route and merely
        // stops an endless loop.
        while (cell != target && steps < 20)
        {
            var next = field.NextStep(cell);
            Assert.True(next >= 0);
            Assert.True(field.DistanceOf(next) < field.DistanceOf(cell));
            cell = next;
            steps++;
        }

        Assert.Equal(target, cell);
        // At the target there is no lower neighbour, so the answer is -1.
        Assert.Equal(-1, field.NextStep(target));
    }

    [Fact]
    public void Build_IsLazy_AndACellThatCannotReachTheTargetHasNoDistance()
    {
        var grid = GridMaps.FromRows(1f,
            "..........",
            "##########",
            "..........");
        var field = new NavDistanceField(grid);
        field.Reset(0);

        Assert.Equal(1f, field.DistanceOf(1));
        // Asking for the neighbour of the target must not settle the whole row of ten.
        Assert.True(field.settledCount < 10);

        // Cell 25 is (5, 2), below the closed row. Before it can answer -1, the field has to
        // settle all ten cells that the target can reach.
        Assert.Equal(-1f, field.DistanceOf(25));
        Assert.Equal(-1, field.NextStep(25));
        Assert.Equal(10, field.settledCount);
    }

    [Fact]
    public void Reset_ToAnotherTarget_ForgetsTheOldDistances()
    {
        var grid = GridMaps.FromRows(1f, "......");
        var field = new NavDistanceField(grid);
        field.Reset(0);
        field.SettleAll();
        Assert.Equal(5f, field.DistanceOf(5));

        field.Reset(5);

        // The two ends swap their values, 0 and 5, so any distance left from the first target
        // would show.
        Assert.Equal(0f, field.DistanceOf(5));
        Assert.Equal(5f, field.DistanceOf(0));
        Assert.Equal(grid.version, field.gridVersion);
    }

    [Fact]
    public void SettleSome_SpreadsABuildOverCalls_AndEndsWithTheDistancesOfAFullBuild()
    {
        var grid = GridMaps.FromRows(1f,
            "..........",
            ".########.",
            "..........",
            "########..",
            "..........");
        var whole = new NavDistanceField(grid);
        whole.Reset(0);
        whole.SettleAll();
        var spread = new NavDistanceField(grid);
        spread.Reset(0);

        var calls = 0;
        var lastFrontier = -1;
        while (true)
        {
            var budget = 5;
            // The budget is passed by reference and used up by the call. An unfinished call must
            // leave it at 0, otherwise it stopped early.
            var done = spread.SettleSome(ref budget);
            calls++;
            // Distances settle in rising order, so the frontier may stand still between calls but
            // not fall back.
            Assert.True(spread.frontier >= lastFrontier);
            lastFrontier = spread.frontier;
            if (done) break;
            Assert.Equal(0, budget);
        }

        Assert.True(calls > 5);
        // Closed cells are compared too, and without tolerance: splitting the work must not alter
        // any result.
        for (var c = 0; c < grid.cellCount; c++) Assert.Equal(whole.DistanceOf(c), spread.DistanceOf(c));
    }
}
