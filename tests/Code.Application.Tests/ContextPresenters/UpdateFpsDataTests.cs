/*
 * Checks how UpdateFpsData collects samples and sends fps_health_check, either when 300 seconds
 * have built up or on a direct call with a given window id. The action and the clock share one
 * GameContext: UpdateContextTime advances FpsContext.Seconds, and the action reads it to decide
 * whether the window is full. Without the clock no window would fill, which is why Play runs both.
 */
using Code.Application.ContextPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain.FlexEvents;
using Code.Domain.SaveLoad;
using static Code.Application.Tests.ContextPresenters.ContextEvents;

namespace Code.Application.Tests.ContextPresenters;

public class UpdateFpsDataTests
{
    private const float Frame = 1f / 60f;

    private readonly FakeAnalyticsProvider analytics = new(new CallLog());
    private readonly GameContext context = new();
    private readonly UpdateFpsData action;
    private readonly UpdateContextTime clock;

    public UpdateFpsDataTests()
    {
        action = new UpdateFpsData(context, analytics);
        clock = new UpdateContextTime(context);
    }

    [Fact]
    public void AtASteady60_OneWindowIsReportedAfter300Seconds_AndTheNextIsNumberedOnFromIt()
    {
        // Adding 1/60 thousands of times gathers float error, so the test looks at 299 and then
        // 301 seconds rather than at exactly 300.
        Play(frames: 299 * 60, fps: 60);
        Assert.Empty(analytics.Events);

        Play(frames: 2 * 60, fps: 60);

        var check = Assert.Single(analytics.Events);
        Assert.Equal("fps_health_check", check.EventName);
        Assert.Equal(new[] { "window_id", "fps_max", "fps_min", "fps_mean" }, check.GetParameters().Keys);
        Assert.Equal("5min_0", Text(check, "window_id"));
        Assert.Equal(new[] { 60, 60, 60 }, new[] { Int(check, "fps_max"), Int(check, "fps_min"), Int(check, "fps_mean") });
        Assert.Equal(1, context.FpsContext.ResetTimes);

        // Time still advances by 1/60 per frame here; 30 is just the sample value. The run
        // therefore lasts 301 seconds and closes one more window, numbered from ResetTimes, which
        // is now 1.
        Play(frames: 301 * 60, fps: 30);

        Assert.Equal(new[] { "5min_0", "5min_1" }, analytics.Events.Select(e => Text(e, "window_id")));
    }

    [Fact]
    public void AWindow_ReportsItsHighestLowestAndMeanSample()
    {
        // Fills the window's time first, so the single Execute below closes it. Its own sample
        // counts too: (30 + 60 + 45) / 3 = 45.
        context.FpsContext.UpdateSeconds(300f);

        foreach (var fps in new[] { 30, 60 }) context.FpsContext.UpdateFpsData(fps);
        action.Execute(45);

        var check = Assert.Single(analytics.Events);
        Assert.Equal(60, Int(check, "fps_max"));
        Assert.Equal(30, Int(check, "fps_min"));
        Assert.Equal(45, Int(check, "fps_mean"));
    }

    [Fact]
    public void SendFpsHealthCheckEvent_OnAnEmptyWindow_ReportsZeros_NotTheStartingExtremes_AndResetsOnce()
    {
        action.SendFpsHealthCheckEvent("ftue_1_2");

        var check = Assert.IsType<FpsHealthCheckEvent>(Assert.Single(analytics.Events));
        Assert.Equal("ftue_1_2", Text(check, "window_id"));
        Assert.Equal((0, 0, 0), (Int(check, "fps_max"), Int(check, "fps_min"), Int(check, "fps_mean")));
        Assert.Equal(1, context.FpsContext.ResetTimes);
        // After a reset the extremes are inverted, so the next sample replaces both. Reported raw,
        // an empty window would show these values instead of zeros.
        Assert.Equal((int.MaxValue, int.MinValue), (context.FpsContext.Min, context.FpsContext.Max));
    }

    [Fact]
    public void SendFpsHealthCheckEvent_AfterOneSample_ReportsThatSample()
    {
        context.FpsContext.UpdateFpsData(57);

        action.SendFpsHealthCheckEvent("ftue_3_4");

        var check = Assert.Single(analytics.Events);
        Assert.Equal((57, 57, 57), (Int(check, "fps_max"), Int(check, "fps_min"), Int(check, "fps_mean")));
    }

    private void Play(int frames, int fps)
    {
        for (var i = 0; i < frames; i++)
        {
            // The clock goes first, so the action sees time that already includes this frame.
            clock.Execute(Frame);
            action.Execute(fps);
        }
    }
}
