/*
 * Checks when SaveContextData writes the game context to disk: at each interval, once more on
 * quitting, and again after a refused write. Time moves only as Steps calls EngineLoop.Step, so no
 * test waits for a real clock. The constructor must reset the loop and point the platform at the
 * temporary folder before Build creates the component. Stored then reads the file back from that
 * folder.
 */
using Code.Domain.SaveLoad;
using Code.Infrastructure.SaveLoad.Persistance;
using Engine.Core;
using Engine.Platform;

namespace Code.Infrastructure.Tests.SaveLoad;

public sealed class SaveContextDataTests : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary, so added frames reach a whole number of seconds without
    /// rounding error.
    /// </summary>
    private const float FrameSeconds = 0.25f;

    private readonly TempDataFolder folder = new();

    public SaveContextDataTests()
    {
        EngineLoop.Reset();
        AppPlatform.Configure(folder.Path);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// NaN needs its own case: a check written as interval &lt;= 0 is false for it and would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(0f, SaveContextData.DefaultSaveIntervalSeconds)]
    [InlineData(-3f, SaveContextData.DefaultSaveIntervalSeconds)]
    [InlineData(float.NaN, SaveContextData.DefaultSaveIntervalSeconds)]
    public void TheContext_IsStoredEveryInterval_AndAnIntervalNotAboveZeroIsTheDefault(float interval, float expected)
    {
        var context = new GameContext { StageId = "Stage01" };
        var store = Build(interval, context);

        // With an interval of 2 this is 1.75 seconds, or 7 frames, and the eighth frame below must
        // bring the file.
        Steps(expected - FrameSeconds);
        Assert.False(File.Exists(folder.File("ContextData")), "stored before the interval");
        Steps(FrameSeconds);
        Assert.Equal("Stage01", Stored()!.StageId);

        context.StageId = "Stage02";
        Steps(expected - FrameSeconds);
        Assert.Equal("Stage01", Stored()!.StageId);
        Steps(FrameSeconds);
        Assert.Equal("Stage02", Stored()!.StageId);
        // The second store came on the last frame, so the timer must have just started again from
        // zero.
        Assert.Equal(0f, store.timeSinceLastSave);
    }

    [Fact]
    public void TheStore_OutlivesSceneLoads_AndQuittingStoresTheContextOnceMore()
    {
        var context = new GameContext();
        var store = Build(60f, context);
        SceneManager.LoadScene("Stage01", _ => new GameObject("Floor"));
        context.StageId = "Stage01";

        // The interval is 60 seconds and the test steps no frames, so the stored "Stage01" has to
        // come from quitting.
        EngineLoop.SendApplicationQuit();

        Assert.True(store != null && store.isActiveAndEnabled);
        Assert.Equal("Stage01", Stored()!.StageId);
    }

    [Fact]
    public void AStoreTheDiskRefuses_IsLogged_AndTriedAgainOnlyAtTheNextInterval()
    {
        // A folder standing where the temporary file belongs makes the write fail.
        Directory.CreateDirectory(folder.File("ContextData.tmp"));
        var warnings = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        }
        Log.MessageLogged += Listen;
        try
        {
            Build(1f, new GameContext());
            // Ten frames with a 1 second interval: attempts fall on frames 4 and 8, hence the two
            // warnings expected below. Retrying on each frame would log more.
            Steps(2.5f);
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }

        Assert.Equal(2, warnings.Count(w => w.StartsWith("[SaveContextData] The context could not be stored", StringComparison.Ordinal)));
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    private static SaveContextData Build(float interval, GameContext context)
    {
        SaveContextData store = null!;
        SceneManager.LoadScene("Start", _ =>
        {
            store = new GameObject("Save Context Data").AddComponent<SaveContextData>();
            store.saveInterval = interval;
        });
        store.Configure(context);
        return store;
    }

    private static void Steps(float seconds)
    {
        // Rounding before the cast keeps a quotient just under a whole number from losing a frame.
        for (var i = 0; i < (int)MathF.Round(seconds / FrameSeconds); i++) EngineLoop.Step(FrameSeconds);
    }

    /// <summary>
    /// A new storage reads the file itself, so the result cannot be the context object held in
    /// memory.
    /// </summary>
    private GameContext? Stored() => new FileDataStorage(new JsonRecordSerializer(), folder.Path).GetData<GameContext>("ContextData");
}
