namespace Engine.Navigation;

/// <summary>How an agent finds its way this frame.</summary>
internal enum AgentRoute
{
    /// <summary>No destination: the agent only slows down and stands.</summary>
    None,

    /// <summary>Its own A* path, corner to corner.</summary>
    Path,

    /// <summary>The next step read from a distance field shared with the other agents heading for its cell.</summary>
    Field,
}
