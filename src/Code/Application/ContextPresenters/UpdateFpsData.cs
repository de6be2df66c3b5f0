using System.Globalization;
using Code.Application.Analytics;
using Code.Domain.FlexEvents;
using Code.Domain.SaveLoad;

namespace Code.Application.ContextPresenters;

/// <summary>Feeds the frame rate into the context's window and reports a window when it closes.</summary>
public class UpdateFpsData
{
    /// <summary>Seconds of play after which a frame-rate window is reported and a new one begins.</summary>
    public const int WindowSeconds = 300;

    private const string FpsHealthCheckEventName = "fps_health_check";

    private readonly GameContext context;
    private readonly IAnalyticsProvider analytics;

    public UpdateFpsData(GameContext context, IAnalyticsProvider analytics)
    {
        this.context = context;
        this.analytics = analytics;
    }

    /// <summary>Adds one sample; the first sample after <see cref="WindowSeconds"/> of window time closes the
    /// window as "5min_N", N counting the windows of this run.</summary>
    public void Execute(int fps)
    {
        var window = context.FpsContext;
        window.UpdateFpsData(fps);
        if (window.Seconds < WindowSeconds) return;
        SendFpsHealthCheckEvent(string.Format(CultureInfo.InvariantCulture, "5min_{0}", window.ResetTimes));
    }

    /// <summary>Reports the window's highest, lowest and mean rate, then starts a new window. A window without
    /// a sample reports 0 for all three: its lowest and highest still hold their starting extremes, which
    /// would read as a rate of two billion frames a second.</summary>
    public void SendFpsHealthCheckEvent(string windowId)
    {
        var window = context.FpsContext;
        var empty = window.updateCount == 0;
        var check = new FpsHealthCheckEvent(FpsHealthCheckEventName);
        check.SetWindowId(windowId);
        check.SetFpsMax(empty ? 0 : window.Max);
        check.SetFpsMin(empty ? 0 : window.Min);
        check.SetFpsMean(empty ? 0 : window.Mean);
        analytics.LogEvent(check);
        window.Reset();
    }
}
