using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

/// <summary>Grids drawn as text for the tests: '.' walkable, '#' closed; the first row is z = 0, the
/// first character x = 0; the grid's corner is at the world origin.</summary>
internal static class GridMaps
{
    public static NavGrid FromRows(float cellSize, params string[] rows)
    {
        var grid = new NavGrid(Vector3.Zero, rows[0].Length, rows.Length, cellSize);
        for (var z = 0; z < rows.Length; z++)
        {
            for (var x = 0; x < rows[z].Length; x++) grid.SetCell(x, z, rows[z][x] != '#', 0f);
        }
        grid.RefreshLinks();
        return grid;
    }

    /// <summary>The centre of cell (x, z) in world space.</summary>
    public static Vector3 At(NavGrid grid, int x, int z) => grid.CellCenter(z * grid.width + x);
}
