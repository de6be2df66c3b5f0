namespace Engine.Platform;

/// <summary>What a path names in the file system, as far as writing a file there goes.</summary>
public enum EntryKind
{
    Missing,
    RegularFile,
    Folder,

    /// <summary>A device, a named pipe, a socket: writing "a file" there is never what was meant.</summary>
    Special,
}
