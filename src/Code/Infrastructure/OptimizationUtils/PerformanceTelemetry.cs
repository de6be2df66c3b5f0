using System.Globalization;
using System.Text.Json;
using Code.Infrastructure.SaveLoad.Persistance;
using Engine.Core;

namespace Code.Infrastructure.OptimizationUtils;

/// <summary>
/// The desktop's performance tuner: frame times counted per scene and "uploaded" as one JSON file per scene
/// and run under "telemetry/" in the data folder (rewritten safely with the run's whole histogram for that
/// scene at every upload), every <see cref="uploadIntervalSeconds"/> of wall time and when asked (a scene ends,
/// the game quits). Each upload calls <see cref="Uploaded"/> with its request name, the file's name. A file
/// the folder refuses is logged once and the counting goes on. Main thread only.
/// </summary>
public sealed class PerformanceTelemetry
{
    public const string FolderName = "telemetry";

    /// <summary>Older files beyond this many are removed at start, oldest first.</summary>
    public const int KeptFiles = 40;

    private readonly Dictionary<string, FrameTimeBuckets> scenes = new(StringComparer.Ordinal);
    private readonly string folder;
    private readonly string runStamp;
    private double sinceUpload;
    private bool failureLogged;

    public PerformanceTelemetry(string dataFolder, float uploadIntervalSeconds = 60f)
    {
        folder = Path.Combine(dataFolder, FolderName);
        this.uploadIntervalSeconds = uploadIntervalSeconds > 0f ? uploadIntervalSeconds : 60f;
        runStamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
    }

    public float uploadIntervalSeconds { get; }

    /// <summary>Raised after each upload with its request name.</summary>
    public event Action<string>? Uploaded;

    public string Folder => folder;

    /// <summary>Makes the folder and tidies old files; "Ok", or "NoSettings" when the folder cannot be used.</summary>
    public string Start()
    {
        try
        {
            Directory.CreateDirectory(folder);
            var files = Directory.GetFiles(folder, "*.json*");
            Array.Sort(files, StringComparer.Ordinal);
            for (var i = 0; i < files.Length - KeptFiles; i++) File.Delete(files[i]);
            return "Ok";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Telemetry] {folder} cannot be used: {e.Message}");
            return "NoSettings";
        }
    }

    /// <summary>Counts one frame of <paramref name="scene"/>; uploads when the interval has passed.</summary>
    public void Record(string scene, float frameSeconds, float wallSeconds)
    {
        if (!scenes.TryGetValue(scene, out var buckets)) scenes[scene] = buckets = new FrameTimeBuckets();
        buckets.Add(frameSeconds);
        sinceUpload += wallSeconds;
        if (sinceUpload >= uploadIntervalSeconds) UploadAll();
    }

    /// <summary>The histogram of <paramref name="scene"/> so far, or null before its first frame.</summary>
    public FrameTimeBuckets? Of(string scene) => scenes.GetValueOrDefault(scene);

    public void UploadAll()
    {
        sinceUpload = 0;
        foreach (var (scene, buckets) in scenes) Upload(scene, buckets);
    }

    private void Upload(string scene, FrameTimeBuckets buckets)
    {
        var name = $"{runStamp}-{SafeName(scene)}.json";
        var text = JsonSerializer.Serialize(new
        {
            scene,
            frames = buckets.Frames,
            bucketMs = 1,
            slowFrameMs = FrameTimeBuckets.SlowFrameMs,
            counts = buckets.ToArray(),
        });
        try
        {
            Directory.CreateDirectory(folder);
            RecordFiles.WriteSafely(Path.Combine(folder, name), text);
            Uploaded?.Invoke(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failureLogged) Log.Warning($"[Telemetry] {name} could not be written: {e.Message}");
            failureLogged = true;
        }
    }

    // Scene names are ours, but a file name is made only of safe characters whatever they hold.
    private static string SafeName(string scene)
    {
        var chars = scene.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (!char.IsAsciiLetterOrDigit(chars[i]) && chars[i] is not ('-' or '_')) chars[i] = '_';
        }
        return chars.Length == 0 ? "_" : new string(chars);
    }
}
