using Engine.Core;
using Engine.Platform;

namespace Code.Infrastructure.OptimizationUtils;

/// <summary>
/// Feeds the run's performance telemetry with every frame of its scene, under the scene's name, and uploads
/// what was counted when the scene ends and when the game quits. The telemetry starts with the first monitor
/// (or the performance installer) of the run, over the data folder.
/// </summary>
public class PerformanceMonitor : Behaviour
{
    private static PerformanceTelemetry? shared;
    private string sceneName = "";

    /// <summary>The run's telemetry, or null before it starts.</summary>
    public static PerformanceTelemetry? Shared => shared;

    /// <summary>Starts the run's telemetry once, logging its start code and every upload.</summary>
    public static PerformanceTelemetry EnsureStarted()
    {
        if (shared is not null) return shared;
        shared = new PerformanceTelemetry(AppPlatform.DataPath);
        Log.Info("Performance telemetry started with code: " + shared.Start());
        shared.Uploaded += name => Log.Info("Telemetry uploaded with request name: " + name);
        return shared;
    }

    /// <summary>Forgets the run's telemetry (tests, a new data folder).</summary>
    public static void ResetShared() => shared = null;

    protected override void Start()
    {
        EnsureStarted();
        sceneName = gameObject.scene?.name ?? SceneManager.GetActiveScene().name;
    }

    protected override void Update() => shared?.Record(sceneName, Time.deltaTime, Time.unscaledDeltaTime);

    protected override void OnDestroy() => shared?.UploadAll();

    protected override void OnApplicationQuit() => shared?.UploadAll();
}
