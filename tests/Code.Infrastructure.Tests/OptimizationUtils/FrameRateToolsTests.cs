/*
 * Steps a headless engine by chosen frame times and reads what the frame-rate tools make of them:
 * label texts, log lines, saved settings, render quality and telemetry files. The counter tests
 * build their labels through Counter, and the key test goes through Tap, which injects input and
 * runs a frame. Log, PlayerSettings and RenderQuality are static and outlive a test, so the
 * constructor prepares a clean start and Dispose undoes what a test changed.
 */
using Code.Infrastructure.OptimizationUtils;
using Code.Infrastructure.Settings;
using Code.Infrastructure.Tests.SaveLoad;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Code.Infrastructure.Tests.OptimizationUtils;

/// <summary>The frame-rate label, the F3 switch, the graphics quality and the frame-time telemetry, in a headless scene.</summary>
public sealed class FrameRateToolsTests : IDisposable
{
    private readonly List<string> lines = new();

    public FrameRateToolsTests()
    {
        EngineLoop.Reset();
        PlayerSettings.Reset();
        Log.MessageLogged += Listen;
    }

    /// <summary>
    /// Without the unsubscribing, the static log event would keep this instance alive and go on
    /// filling its list during other tests.
    /// </summary>
    public void Dispose()
    {
        Log.MessageLogged -= Listen;
        PlayerSettings.Reset();
        RenderQuality.ResetToDefaults();
    }

    /// <summary>
    /// Both figures fit a smoothed frame time that starts at zero and moves a tenth of the way each
    /// frame. After one frame it is 0.00167 seconds, so 598.8 rounds up to 599; after 300 it has
    /// settled near 0.0167, and 59.9 rounds up to 60.
    /// </summary>
    [Theory]
    [InlineData(1, 599)]
    [InlineData(300, 60)]
    public void TheLabel_ShowsTheSmoothedFrameRate_RoundedUp(int frames, int figure)
    {
        var counter = Counter(out var label);
        for (var i = 0; i < frames; i++) EngineLoop.Step(0.0167f);

        Assert.Equal(figure, counter.Figure);
        Assert.Equal("FPS: " + figure, label.text);
    }

    [Fact]
    public void TheSecondLabel_ShowsTheFrameTimeP99OfTheLastSeconds_AndForgetsSlowFramesOnceTheyAreOlder()
    {
        var counter = Counter(out _, out var frameTime);
        for (var i = 0; i < 250; i++) EngineLoop.Step(1f / 60f);
        // Ten slow frames among 260: more than the slowest hundredth.
        for (var i = 0; i < 10; i++) EngineLoop.Step(0.040f);
        // Half a second later the slow frames are still in the window, ten of 290 and so above one
        // in a hundred, which keeps the p99 at 40.
        for (var i = 0; i < 30; i++) EngineLoop.Step(1f / 60f);
        Assert.Equal("p99: 40.0 ms", frameTime.text);

        // Six seconds of normal frames push the slow ones out of the window.
        for (var i = 0; i < 6 * 60; i++) EngineLoop.Step(1f / 60f);

        Assert.Equal("p99: 16.7 ms", frameTime.text);
        Assert.Equal(16.7f, counter.FrameTimeP99Ms, 3);
    }

    [Fact]
    public void TheCounter_OnceItsLabelsAreMade_AllocatesNothingPerFrame()
    {
        // Labels outside a canvas: what the UI does with a changed text is not the counter's.
        var counter = new GameObject("Counter").AddComponent<FPSCounter>();
        counter.fpsText = new GameObject("Rate").AddComponent<Text>();
        counter.frameTimeText = new GameObject("Frame Time").AddComponent<Text>();
        // Slow stretches come and go, so both labels keep changing.
        float Frame(int i) => i % 400 < 200 ? 1f / 60f : i % 5 == 0 ? 0.030f : 0.012f;
        // A first run lets the labels make what they need for these frame times. The pattern
        // repeats every 400 frames, so the measured run below goes through exactly the same times
        // again.
        for (var i = 0; i < 2000; i++) EngineLoop.Step(Frame(i));

        // Counts this thread's allocations only, so tests running in parallel don't disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 2000; i++) EngineLoop.Step(Frame(i));

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A frame of 250 ms lies past the top of the scale and reads as 100.0+, while 4.1 ms shows its
    /// tenth.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "p99: 100.0+ ms")]
    [InlineData(0.0041f, "p99: 4.1 ms")]
    public void TheSecondLabel_ReadsTenthsOfAMillisecond_UpToItsTop(float seconds, string expected)
    {
        Counter(out _, out var frameTime);
        for (var i = 0; i < 200; i++) EngineLoop.Step(seconds);

        Assert.Equal(expected, frameTime.text);
    }

    [Fact]
    public void SwitchedOff_ItLogsThePlayTimeRoundedUp()
    {
        var counter = Counter(out _);
        EngineLoop.Step(0.1f);
        // Set after the frame so that the step can't add to it; switching the object off then logs
        // 12.2 rounded up to 13.
        counter.totalGameTimeInSeconds = 12.2f;

        counter.gameObject.SetActive(false);

        Assert.Contains("Game time: 13 seconds", lines);
    }

    [Fact]
    public void AFrameOfNoTime_LeavesTheLabelAsItWas()
    {
        var counter = Counter(out var label);
        // With no time passed there is nothing to divide by, so the figure has to stay at 0 and
        // the step must raise no error.
        EngineLoop.Step(0f);
        EngineLoop.Step(0f);

        Assert.Equal(0, counter.Figure);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void F3_ShowsAndHidesTheLabel_AndTheSettingFollows()
    {
        var counter = Counter(out _);
        counter.gameObject.SetActive(false);
        // The switch sits on an object of its own, because the counter's is inactive at this point
        // and has to be woken from outside.
        new GameObject("Switch").AddComponent<FrameRateSwitch>().counter = counter;
        EngineLoop.Step(1f / 60f);

        Tap(Key.F3);
        Assert.True(counter.gameObject.activeSelf);
        Assert.True(PlayerSettings.ShowFrameRate);
        Tap(Key.F3);
        Assert.False(counter.gameObject.activeSelf);
        Assert.False(PlayerSettings.ShowFrameRate);
    }

    [Theory]
    [InlineData(GameSettings.LowQuality, 0.8f, 2)]
    [InlineData(GameSettings.HighQuality, 1f, 1)]
    public void TheQuality_SetsRenderScaleAndFrameInterval(string quality, float scale, int interval)
    {
        // The setting has to be in place before the component is added: no frame runs afterwards,
        // so the quality is applied as the component is created.
        PlayerSettings.Change(s => s.graphicsQuality = quality);
        new GameObject("Graphics").AddComponent<GraphicsQualityConfigurator>();

        Assert.Equal(scale, RenderQuality.renderScale, 3);
        Assert.Equal(interval, RenderQuality.renderFrameInterval);
        Assert.Equal(60, RenderQuality.targetFrameRate);
    }

    [Theory]
    [InlineData("0,5")]
    [InlineData("fast")]
    [InlineData("")]
    public void AnUnreadableRenderScale_ChangesNothing(string text)
    {
        var configurator = new GameObject("Graphics").AddComponent<GraphicsQualityConfigurator>();
        // A readable value other than full scale comes first, so that keeping it can be told apart
        // from falling back to a default. A comma isn't taken as a decimal sign.
        configurator.SetRenderScale("0.6");

        configurator.SetRenderScale(text);
        configurator.SetRenderFrameInterval(text);

        Assert.Equal(0.6f, RenderQuality.renderScale, 3);
        Assert.Equal(1, RenderQuality.renderFrameInterval);
    }

    [Fact]
    public void TheTelemetry_WritesOneHistogramPerScene_UnderTelemetry()
    {
        using var folder = new TempDataFolder();
        var telemetry = new PerformanceTelemetry(folder.Path, uploadIntervalSeconds: 1f);
        var uploads = new List<string>();
        telemetry.Uploaded += uploads.Add;
        Assert.Equal("Ok", telemetry.Start());

        // Record only gathers frames by scene name; the files are read after UploadAll, so the
        // test doesn't wait for the interval.
        for (var i = 0; i < 30; i++) telemetry.Record("Stage01", 0.0167f, 0.0167f);
        for (var i = 0; i < 40; i++) telemetry.Record("Stage02", 0.0334f, 0.0167f);
        telemetry.Record("Stage02", 0.5f, 0f);
        telemetry.UploadAll();

        var files = Directory.GetFiles(Path.Combine(folder.Path, PerformanceTelemetry.FolderName), "*.json");
        Assert.Equal(2, files.Length);
        var second = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Array.Find(files, f => f.EndsWith("-Stage02.json", StringComparison.Ordinal))!))!;
        Assert.Equal(41, second["frames"]!.GetValue<long>());
        // Buckets are whole milliseconds: 0.0334 seconds is 33.4 ms and falls in bucket 33. The
        // single frame of half a second goes to the slow-frame bucket, which makes 41 frames in
        // all.
        Assert.Equal(40, second["counts"]![33]!.GetValue<long>());
        Assert.Equal(1, second["counts"]![FrameTimeBuckets.SlowFrameMs]!.GetValue<long>());
        Assert.Contains(uploads, u => u.EndsWith("-Stage01.json", StringComparison.Ordinal));
    }

    private static FPSCounter Counter(out Text label) => Counter(out label, out _);

    /// <summary>
    /// The counter sits on the rate label's own object and the frame-time label is its child, so
    /// switching the counter's object off hides both.
    /// </summary>
    private static FPSCounter Counter(out Text label, out Text frameTime)
    {
        var canvas = UiFactory.CreateCanvas("HUD");
        label = UiFactory.CreateText("Frame Rate", canvas.transform, "");
        frameTime = UiFactory.CreateText("Frame Time", label.transform, "");
        var counter = label.gameObject.AddComponent<FPSCounter>();
        counter.fpsText = label;
        counter.frameTimeText = frameTime;
        return counter;
    }

    /// <summary>
    /// Key down and key up are both injected before the one step, so a single frame sees the whole
    /// press.
    /// </summary>
    private static void Tap(Key key)
    {
        InputSystem.InjectKeyDown(key);
        InputSystem.InjectKeyUp(key);
        EngineLoop.Step(1f / 60f);
    }

    private void Listen(LogLevel level, string message) => lines.Add(message);
}
