using Engine.Core;

namespace Code.Infrastructure.Tools;

/// <summary>
/// Tries the crash reporting on a developer device: while <see cref="enableDefaultCrash"/> is set, every
/// sixtieth frame raises an error that nothing catches, so the engine logs it, hands it to the crash reporter
/// and goes on with the next frame. Off unless the scene, or the developer at the panel, turns it on.
/// </summary>
public class TestCrashlyticsCrash : Behaviour
{
    public const string Message = "test exception please ignore";

    /// <summary>Frames between two raised errors.</summary>
    public const int FramesBetweenCrashes = 60;

    public bool enableDefaultCrash;

    /// <summary>The panel's switch: turns the test on or off.</summary>
    public void Toggle()
    {
        enableDefaultCrash = !enableDefaultCrash;
        Log.Info(enableDefaultCrash ? "[TestCrashlyticsCrash] Crash test on: an error every 60 frames." : "[TestCrashlyticsCrash] Crash test off.");
    }

    public static void CauseSystemException() => throw new InvalidOperationException(Message);

    protected override void Update()
    {
        if (enableDefaultCrash && Time.frameCount % FramesBetweenCrashes == 0) CauseSystemException();
    }
}
