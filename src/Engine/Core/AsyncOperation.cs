namespace Engine.Core;

/// <summary>A scene load in progress. It completes at the end of the frame it was asked in.</summary>
public sealed class AsyncOperation
{
    public bool isDone { get; private set; }

    public float progress => isDone ? 1f : 0f;

    /// <summary>Raised once the new scene is built and awake.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        isDone = true;
        completed?.Invoke(this);
    }
}
