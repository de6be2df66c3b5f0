using Code.Infrastructure.SaveLoad.Persistance;
using Engine.Core;

namespace Code.Infrastructure.RemoteConfig;

/// <summary>
/// The last remote document the game took, kept in the data folder for runs whose source cannot be reached.
/// Written like the saved game (a temporary file renamed over the old one), so a crash leaves the old or the
/// new document, never a torn one. The time of the fetch that brought it is the file's write time.
/// </summary>
public sealed class LastGoodDocument
{
    public const string FileName = "RemoteConfigData";

    private readonly string path;

    public LastGoodDocument(string dataFolder)
    {
        path = Path.Combine(dataFolder, FileName);
    }

    /// <summary>The kept document and when it was fetched; false when there is none or it cannot be read.</summary>
    public bool TryLoad(out string text, out DateTime fetchedUtc)
    {
        text = "";
        fetchedUtc = default;
        try
        {
            if (!File.Exists(path) || RecordFiles.ReadText(path, out text, out _) != ReadOutcome.Record) return false;
            fetchedUtc = File.GetLastWriteTimeUtc(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Keeps <paramref name="text"/> in place of the old document; a failed write costs only the copy.</summary>
    public void Keep(string text, DateTime fetchedUtc)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            RecordFiles.WriteSafely(path, text);
            File.SetLastWriteTimeUtc(path, fetchedUtc);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[RemoteConfig] The remote configuration could not be kept for the next run: {e.Message}");
        }
    }
}
