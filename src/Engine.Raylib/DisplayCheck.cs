namespace Engine.Raylib;

/// <summary>What <see cref="DisplayProbe.Check"/> found, holding its connection to the X display (if it made one)
/// until disposed.</summary>
internal sealed class DisplayCheck(string? problem, IntPtr connection) : IDisposable
{
    private IntPtr connection = connection;

    /// <summary>Why no window can be opened here, or null when one can be tried.</summary>
    public string? Problem { get; } = problem;

    public void Dispose()
    {
        if (connection == IntPtr.Zero) return;
        DisplayProbe.Close(connection);
        connection = IntPtr.Zero;
    }
}
