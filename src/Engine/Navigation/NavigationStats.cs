namespace Engine.Navigation;

/// <summary>What the navigation did since the grid was baked (counts) and in the last frame.</summary>
/// <param name="agents">Agents registered (enabled).</param>
/// <param name="pathSearches">A* searches finished since the bake.</param>
/// <param name="lastFrameSearchNodes">A* nodes expanded in the last frame (bounded by the settings' budget).</param>
/// <param name="searchesWaiting">Agents waiting for an A* search, the running one included.</param>
/// <param name="fieldBuilds">Distance fields aimed at a new target since the bake.</param>
/// <param name="regionRebuilds">Colliders whose cells were rebuilt after they changed since the bake.</param>
public readonly record struct NavigationStats(
    int agents,
    int pathSearches,
    int lastFrameSearchNodes,
    int searchesWaiting,
    int fieldBuilds,
    int regionRebuilds);
