using Code.Infrastructure.SaveLoad.Persistance;
using Engine.Core;

namespace Code.Infrastructure.Settings;

/// <summary>
/// Reads and writes "settings.json" in the data folder with the saves' storage: a write goes to a temporary
/// file that is flushed and renamed over the old one (kept as ".bak"); a file that cannot be read is kept aside
/// and its backup tried. When neither gives settings, a warning says so and the defaults are used; a value out
/// of range gives way to its default alone. Reading never throws; a write that the folder refuses is logged.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly FileDataStorage storage;
    private readonly string? dataFolder;

    /// <summary>Stores in <paramref name="dataFolder"/>, or the application's data folder when null.</summary>
    public SettingsStore(string? dataFolder = null)
    {
        this.dataFolder = dataFolder;
        storage = new FileDataStorage(new JsonRecordSerializer(), dataFolder);
    }

    public GameSettings Load()
    {
        var defaults = new GameSettings();
        var hadFile = HasStoredText();
        GameSettings? read;
        try
        {
            read = storage.GetData<GameSettings>(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Settings] {FileName} could not be read ({e.Message}); using the defaults.");
            return defaults;
        }
        if (read is null)
        {
            if (hadFile) Log.Warning($"[Settings] {FileName} could not be read; using the defaults.");
            return defaults;
        }
        return SettingsLimits.Checked(read, defaults, Log.Warning);
    }

    /// <summary>Writes the settings; false (and a warning) when the folder refuses.</summary>
    public bool Save(GameSettings settings)
    {
        try
        {
            storage.SetData(settings, FileName);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Settings] {FileName} could not be written ({e.Message}); the change holds for this run only.");
            return false;
        }
    }

    private bool HasStoredText()
    {
        var folder = dataFolder ?? Engine.Platform.AppPlatform.DataPath;
        var path = Path.Combine(folder, FileName);
        return File.Exists(path) && new FileInfo(path).Length > 0;
    }
}
