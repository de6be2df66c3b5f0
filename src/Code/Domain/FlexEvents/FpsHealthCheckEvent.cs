/*
 * Carries a window's id with its highest, lowest and mean frame rate, all worked out by the caller
 * and stored as given.
 */
namespace Code.Domain.FlexEvents;

/// <summary>"fps_health_check": a frame-rate window closed.</summary>
public class FpsHealthCheckEvent : FlexEvent
{
    private const string WindowIdKey = "window_id";
    private const string FpsMaxKey = "fps_max";
    private const string FpsMinKey = "fps_min";
    private const string FpsMeanKey = "fps_mean";

    public FpsHealthCheckEvent(string eventName)
        : base(eventName)
    {
    }

    public void SetWindowId(string windowId) => RegisterParameter(WindowIdKey, windowId);

    public void SetFpsMax(int fps) => RegisterParameter(FpsMaxKey, fps);

    public void SetFpsMin(int fps) => RegisterParameter(FpsMinKey, fps);

    /// <summary>
    /// An int, so a mean such as 59.6 has to be rounded or cut before it gets here.
    /// </summary>
    public void SetFpsMean(int fps) => RegisterParameter(FpsMeanKey, fps);
}
