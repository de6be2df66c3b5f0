namespace Game.Runtime;

/// <summary>Another game process holds the data folder's lock: this one must not start on it.</summary>
public sealed class DataFolderInUseException : Exception
{
    public DataFolderInUseException(string folder)
        : base($"another Bleakmoor is already running on the data folder {folder}. Close it first, or start this one with another --data-dir.")
    {
        Folder = folder;
    }

    public DataFolderInUseException()
        : this("")
    {
    }

    public DataFolderInUseException(string message, Exception inner)
        : base(message, inner)
    {
        Folder = "";
    }

    public string Folder { get; } = "";
}
