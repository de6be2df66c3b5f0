namespace Code.Domain.SaveLoad;

/// <summary>
/// Frame-rate samples of the current report window. Never stored: every run starts a new one, so
/// <see cref="ResetTimes"/> counts the windows of this run.
/// </summary>
public class FpsContext
{
    private const int EmptyMin = int.MaxValue;
    private const int EmptyMax = int.MinValue;

    public int updateCount;
    public int totalFps;

    // Seconds in the current window.
    public float totalTime;
    public int ResetTimes;
    public int Seconds;
    public int Mean;
    public int Min = EmptyMin;
    public int Max = EmptyMax;

    public void UpdateFpsData(int fps)
    {
        updateCount++;
        totalFps += fps;
        Min = Math.Min(Min, fps);
        Max = Math.Max(Max, fps);
        Mean = totalFps / updateCount;
    }

    public void UpdateSeconds(float timeInSeconds)
    {
        totalTime += timeInSeconds;
        Seconds = WholeSeconds.Of(totalTime);
    }

    public void Reset()
    {
        updateCount = 0;
        totalFps = 0;
        Seconds = 0;
        Mean = 0;
        totalTime = 0f;
        Min = EmptyMin;
        Max = EmptyMax;
        ResetTimes++;
    }
}
