/*
 * Creates a GUID-named directory on construction, so instances don't share files, and builds paths
 * inside it until disposal.
 */
namespace Engine.Raylib.Tests.Support;

/// <summary>A fresh folder under the system's temporary folder, deleted when disposed.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "bleakmoor-draw-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>
    /// Only joins the path; nothing is created on disk.
    /// </summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException too, so a second Dispose does nothing.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
