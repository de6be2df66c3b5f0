/*
 * Checks what remains when a scene's builder throws, and how the failure is reported. Listen
 * gathers error lines, crashes gathers the exceptions sent to the crash reporter, and loads counts
 * the sceneLoaded events. The events are static, so the constructor resets the loop and then
 * subscribes, and Dispose removes the log listener and resets the loop again.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A scene whose builder throws: it is left empty and says why, and the log tells a data error from a fault of the code.</summary>
public sealed class SceneBuildFailureTests : IDisposable
{
    private readonly List<string> errors = new();
    private readonly List<Exception> crashes = new();
    private int loads;

    public SceneBuildFailureTests()
    {
        EngineLoop.Reset();
        Recorder.Journal.Clear();
        Log.ConsoleEnabled = false;
        Log.MessageLogged += Listen;
        EngineLoop.CrashReporter = crashes.Add;
        SceneManager.sceneLoaded += CountLoad;
    }

    public void Dispose()
    {
        Log.MessageLogged -= Listen;
        EngineLoop.Reset();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABuilderThatThrows_LeavesTheSceneEmptyWithItsReason_AndLogsOneLine(bool dataError)
    {
        // The exception's type alone decides the treatment: InvalidDataException counts as a data
        // error, while InvalidOperationException stands for a fault of the code.
        Exception thrown = dataError
            ? new InvalidDataException("Stages/T.json: room 1 ('R') has no id.")
            : new InvalidOperationException("builder bug");
        SceneManager.SetBuildList([new SceneEntry(0, "T", "Scenes/T", _ => HalfBuilt(thrown))]);

        // The builder's exception does not reach the caller; the scene is returned with the
        // message in buildError.
        var scene = SceneManager.LoadSceneNow("T");
        EngineLoop.Step(1f / 60f);

        Assert.Equal(thrown.Message, scene.buildError);
        Assert.Equal(0, scene.rootCount);
        // Parent already had a Recorder when the builder threw, so an empty journal shows that it
        // was neither woken nor given OnDisable or OnDestroy.
        Assert.Empty(Recorder.Journal);
        // Both kinds count as a caught error, but neither raises sceneLoaded.
        Assert.Equal(1, EngineLoop.ErrorsCaught);
        Assert.Equal(0, loads);
        var line = Assert.Single(errors);
        Assert.StartsWith("Scene 'T' cannot be built: ", line);
        Assert.Contains(thrown.Message, line);
        // A refused file is the designer's to mend: its message alone, no stack, no crash report.
        Assert.Equal(!dataError, line.Contains(" at ", StringComparison.Ordinal));
        Assert.Equal(dataError ? 0 : 1, crashes.Count);
    }

    [Fact]
    public void TheNextSceneThatBuilds_HasNoReason()
    {
        SceneManager.SetBuildList([
            new SceneEntry(0, "Broken", "Scenes/Broken", _ => throw new InvalidDataException("bad")),
            new SceneEntry(1, "Good", "Scenes/Good", _ => new GameObject("A").AddComponent<Recorder>()),
        ]);
        SceneManager.LoadSceneNow("Broken");

        var good = SceneManager.LoadSceneNow("Good");

        Assert.Null(good.buildError);
        Assert.Equal(1, good.rootCount);
        // Two scenes were asked for, but only the one that was built raised the event.
        Assert.Equal(1, loads);
    }

    /// <summary>
    /// Leaves a root, a component and a child behind before it throws, so that a rootCount of 0
    /// proves a clean-up and not just an empty start.
    /// </summary>
    private static void HalfBuilt(Exception thrown)
    {
        var parent = new GameObject("Parent");
        parent.AddComponent<Recorder>();
        new GameObject("Child").transform.SetParent(parent.transform);
        throw thrown;
    }

    private void Listen(LogLevel level, string message)
    {
        if (level == LogLevel.Error) errors.Add(message);
    }

    private void CountLoad(Scene _) => loads++;
}
