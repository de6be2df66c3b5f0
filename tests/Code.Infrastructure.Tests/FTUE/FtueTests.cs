/*
 * Checks the ten first-time steps, which share one flow. A step is configured with a game context
 * and analytics, then executed; if the context does not yet hold its number, it reports a
 * landmark, then a frame rate check, marks itself completed and resets the frame rate data. A step
 * already held reports nothing and leaves that data alone.
 */
using Code.Domain.SaveLoad;
using Code.Infrastructure.FTUE;
using Code.Infrastructure.Tests.Player.Fakes;

namespace Code.Infrastructure.Tests.FTUE;

public class FtueTests
{
    /// <summary>
    /// Each row holds a factory, so every case builds its own step, followed by the expected
    /// number, description and window id. A window is named after the step that closes it and the
    /// next one, as in "ftue_1_2"; the tenth has no next step and is just "ftue_10".
    /// </summary>
    public static TheoryData<Func<Ftue>, int, string, string> Steps => new()
    {
        { () => new FtueOne(), 1, "The game is opened", "ftue_1_2" },
        { () => new FtueTwo(), 2, "Game settings are loaded", "ftue_2_3" },
        { () => new FtueThree(), 3, "First level is started", "ftue_3_4" },
        { () => new FtueFour(), 4, "First pack of enemies spawned", "ftue_4_5" },
        { () => new FtueFive(), 5, "Player gathered its first resources", "ftue_5_6" },
        { () => new FtueSix(), 6, "Player placed the gathered resources into the next zone's door", "ftue_6_7" },
        { () => new FtueSeven(), 7, "Player unlocked the second zone", "ftue_7_8" },
        { () => new FtueEight(), 8, "Player gathered its second type of resources", "ftue_8_9" },
        { () => new FtueNine(), 9, "Player placed the second type of resource into the next zone's door", "ftue_9_10" },
        { () => new FtueTen(), 10, "Player unlocked the zone that needed the second type of resource", "ftue_10" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void AStep_IsReportedOncePerInstall_ThenClosesTheFrameRateWindow(Func<Ftue> make, int step, string description, string windowId)
    {
        var context = new GameContext();
        // Two samples give a known window: minimum 58, maximum 62, mean (58 + 62) / 2 = 60.
        context.FpsContext.UpdateFpsData(58);
        context.FpsContext.UpdateFpsData(62);
        var analytics = new RecordingAnalytics();
        var ftue = make();
        ftue.Configure(context, analytics);

        ftue.Execute();
        // The second run must add nothing: the event list below has two entries, not four, and
        // ResetTimes stays at 1.
        ftue.Execute();

        Assert.Equal(new[] { "ftue_landmark", "fps_health_check" }, analytics.Events.Select(e => e.EventName));
        var landmark = analytics.Events[0];
        Assert.Equal(step, landmark.GetParameterValue("ftue_step")!.Value.Int);
        Assert.Equal(description, landmark.GetParameterValue("ftue_description")!.Value.Text);
        var check = analytics.Events[1];
        Assert.Equal(windowId, check.GetParameterValue("window_id")!.Value.Text);
        Assert.Equal(62, check.GetParameterValue("fps_max")!.Value.Int);
        Assert.Equal(58, check.GetParameterValue("fps_min")!.Value.Int);
        Assert.Equal(60, check.GetParameterValue("fps_mean")!.Value.Int);
        Assert.True(context.FtueContext.IsFtueCompleted(step));
        // Only the step's own number may be marked, so a step that saved a neighbour's number
        // fails here.
        for (var other = 1; other <= 10; other++) Assert.Equal(other == step, context.FtueContext.IsFtueCompleted(other));
        // After the reset the minimum is back at int.MaxValue, so the next sample of any lower
        // value becomes the new minimum.
        Assert.Equal(int.MaxValue, context.FpsContext.Min);
        Assert.Equal(1, context.FpsContext.ResetTimes);
    }

    [Fact]
    public void AStepTheContextAlreadyHolds_ReportsNothing_AndLeavesTheWindowOpen()
    {
        var context = new GameContext();
        // Marks step 2 as done before it runs, as if an earlier session had completed it.
        context.FtueContext.UpdateFtueData(2);
        context.FpsContext.UpdateFpsData(60);
        var analytics = new RecordingAnalytics();
        var ftue = new FtueTwo();
        ftue.Configure(context, analytics);

        ftue.Execute();

        Assert.Empty(analytics.Events);
        // The sample is still there, so the skipped step did not reset the window.
        Assert.Equal(60, context.FpsContext.Max);
    }

    [Fact]
    public void AStepNotConfigured_SaysSo()
    {
        // Execute without Configure must throw, and the message must name the step's type.
        var error = Assert.Throws<InvalidOperationException>(() => new FtueOne().Execute());
        Assert.Contains("FtueOne", error.Message);
    }
}
