using Engine.Navigation;
using Engine.Physics;

namespace Engine.Tests;

/// <summary>Layers the engine tests name for themselves (the engine reserves only 0, 1, 2, 4 and 5).</summary>
internal static class TestLayers
{
    public const int Walkers = 8;
    public const int Targets = 9;
    public const int Walls = 10;
    public const int Movers = 11;
    public const int Items = 12;
    public const int Props = 13;
    public const int Floor = 14;
    public const int Areas = 15;

    private static readonly (int layer, string name)[] Names =
    [
        (Walkers, "Walkers"), (Targets, "Targets"), (Walls, "Walls"), (Movers, "Movers"),
        (Items, "Items"), (Props, "Props"), (Floor, "Floor"), (Areas, "Areas"),
    ];

    /// <summary>Names the test layers (again: nothing changes), so masks can be built from their names.</summary>
    public static void Name()
    {
        foreach (var (layer, name) in Names) Layers.SetName(layer, name);
    }

    /// <summary>Navigation settings that walk the test floors and are blocked by the default layer, the walls and the props.</summary>
    public static NavigationSettings Navigation(float cellSize, float agentRadius) => new()
    {
        cellSize = cellSize,
        agentRadius = agentRadius,
        walkableLayers = LayerMask.Bit(Floor),
        obstacleLayers = LayerMask.Bit(Layers.Default) | LayerMask.Bit(Walls) | LayerMask.Bit(Props),
    };
}
