namespace Engine.Navigation;

/// <summary>Where a grid search stands.</summary>
internal enum SearchState
{
    Idle,
    Running,
    Found,
    Partial,
}
