namespace Engine.Core;

/// <summary>Frame clock. Game time is scaled by <see cref="timeScale"/>; unscaled time is not.</summary>
public static class Time
{
    private static float scale = 1f;

    /// <summary>Seconds of game time since the last frame (0 while the time scale is 0).</summary>
    public static float deltaTime { get; private set; }

    /// <summary>Seconds of wall time since the last frame.</summary>
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time since start.</summary>
    public static float time { get; private set; }

    /// <summary>Seconds of wall time since start.</summary>
    public static float unscaledTime { get; private set; }

    /// <summary>Same as <see cref="unscaledTime"/>; read when the design speaks of real time.</summary>
    public static float realtimeSinceStartup => unscaledTime;

    /// <summary>Frames run so far; the first frame is frame 1.</summary>
    public static int frameCount { get; private set; }

    public static float timeScale
    {
        get => scale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be 0 or more.");
            scale = value;
        }
    }

    internal static void Advance(float unscaledSeconds)
    {
        frameCount++;
        unscaledDeltaTime = unscaledSeconds;
        deltaTime = unscaledSeconds * scale;
        unscaledTime += unscaledSeconds;
        time += deltaTime;
    }

    internal static void Reset()
    {
        scale = 1f;
        deltaTime = unscaledDeltaTime = time = unscaledTime = 0f;
        frameCount = 0;
    }
}
