using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// How the walk grid is baked and how agents plan. The grid values (cell size, agent size, layers) are read
/// when the grid is baked (<see cref="Navigation.Bake(NavigationSettings)"/>); the planning values of the
/// set the grid was baked with are read every frame.
/// </summary>
public sealed class NavigationSettings
{
    /// <summary>Smallest cell side in metres that the grid accepts.</summary>
    public const float MinCellSize = 0.25f;

    /// <summary>Largest cell side in metres that the grid accepts.</summary>
    public const float MaxCellSize = 0.5f;

    /// <summary>Side of a grid cell in metres, from 0.25 to 0.5: finer cells fit narrower gaps and
    /// cost more memory and search time (four times the cells at half the size).</summary>
    public float cellSize = 0.5f;

    /// <summary>Metres kept between an agent's centre and any obstacle or floor edge. Obstacles are grown by
    /// it when the grid is baked, so one grid serves agents of about this size.</summary>
    public float agentRadius = 0.5f;

    /// <summary>Metres of head room an agent needs: obstacles above this height over the floor do not block.</summary>
    public float agentHeight = 2f;

    /// <summary>Metres an agent steps up or down between neighbouring cells; obstacles lower than this over
    /// the floor do not block either.</summary>
    public float stepHeight = 0.4f;

    /// <summary>Layers whose solid colliders are floor: their top surfaces are where agents walk. By default
    /// the default layer; a game with layers of its own sets its floor layers here.</summary>
    public LayerMask walkableLayers = LayerMask.Bit(Layers.Default);

    /// <summary>Layers whose solid colliders block agents (walls, props, closed doors). By default every
    /// layer but the default one; a game with layers of its own sets its obstacle layers here.</summary>
    public LayerMask obstacleLayers = LayerMask.Everything.Without(Layers.Default);

    /// <summary>Metres a destination may move before an agent on a path plans again; smaller moves only
    /// shift the path's end.</summary>
    public float repathDistance = 0.5f;

    /// <summary>Metres within which a destination or a warp off the grid is moved onto the nearest walkable cell.</summary>
    public float sampleDistance = 3f;

    /// <summary>A* nodes expanded per frame over all agents (each costs about 0.1 µs with its share of the
    /// heap work and the smoothing, so the default keeps path searching near 1 ms a frame). A search that
    /// needs more carries on in the next frame.</summary>
    public int searchNodesPerFrame = 10_000;

    /// <summary>Cells per frame spent rebuilding shared distance fields in the background when a crowd's
    /// goal moves to a new cell (each costs a few hundredths of a microsecond).</summary>
    public int fieldCellsPerFrame = 8_000;

    /// <summary>How many agents must head for the same cell before they share one distance field instead of
    /// searching paths of their own.</summary>
    public int sharedFieldMinAgents = 3;

    /// <summary>Throws when a value is out of its range (a bake with such values would be wrong).</summary>
    public void Validate()
    {
        if (!(cellSize >= MinCellSize && cellSize <= MaxCellSize))
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, $"The cell size runs from {MinCellSize} to {MaxCellSize} metres.");
        if (!(agentRadius >= 0f)) throw new ArgumentOutOfRangeException(nameof(agentRadius), agentRadius, "The agent radius cannot be negative.");
        if (!(agentHeight > stepHeight)) throw new ArgumentOutOfRangeException(nameof(agentHeight), agentHeight, "The agent must be taller than its step.");
        if (!(stepHeight >= 0f)) throw new ArgumentOutOfRangeException(nameof(stepHeight), stepHeight, "The step height cannot be negative.");
        if (searchNodesPerFrame < 1) throw new ArgumentOutOfRangeException(nameof(searchNodesPerFrame), searchNodesPerFrame, "At least one node a frame.");
        if (fieldCellsPerFrame < 1) throw new ArgumentOutOfRangeException(nameof(fieldCellsPerFrame), fieldCellsPerFrame, "At least one cell a frame.");
    }
}
