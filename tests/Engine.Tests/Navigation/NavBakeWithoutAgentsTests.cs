/*
 * Bakes a grid round a wall, then switches the whole wall object off and on again, stepping frames
 * in between, to show that the frames alone update the grid in place.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using NavService = Engine.Navigation.Navigation;

namespace Engine.Tests.Navigation;

/// <summary>A baked grid with no agent on it still follows its colliders (a door opening in an empty room).</summary>
public class NavBakeWithoutAgentsTests
{
    public NavBakeWithoutAgentsTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void Wall_SwitchedOffAndOnWithNoAgent_OpensItsCells_AndClosesThemAgain()
    {
        NavArena.Floor(0f, 0f, 10f, 10f);
        var wall = NavArena.Wall(4f, 4f, 6f, 6f);
        var grid = NavService.Bake(NavArena.Settings())!;
        var path = new NavPath();
        Assert.False(grid.IsWalkable(grid.CellAt(new Vector3(5f, 0f, 5f))));

        wall.SetActive(false);
        NavArena.Frames(3);
        Assert.True(grid.IsWalkable(grid.CellAt(new Vector3(5f, 0f, 5f))));
        // The path ends where the wall stood, so reaching it takes more than a walkable flag: the
        // links into the reopened cells must be back as well.
        Assert.True(grid.CalculatePath(new Vector3(5f, 0f, 1f), new Vector3(5f, 0f, 5f), path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);

        wall.SetActive(true);
        NavArena.Frames(3);
        Assert.False(grid.IsWalkable(grid.CellAt(new Vector3(5f, 0f, 5f))));
    }
}
