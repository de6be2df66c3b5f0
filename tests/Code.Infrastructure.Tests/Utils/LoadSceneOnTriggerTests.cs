/*
 * Follows a stage exit from the walker entering its volume, through the cover's fade, to the load
 * of the next stage. Load passes its choices to BuildStage through fields and loads Stage01 from
 * the build list; Walk and Frames then move the walker and let time pass. The order of scene
 * loads, the cover's alpha and the recorded analytics show what the exit did. Services are
 * registered before the first load because the scene's objects are built against them.
 */
using System.Numerics;
using Code.Application.Analytics;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Installers;
using Code.Infrastructure.Tests.Fakes;
using Code.Infrastructure.Tests.Player.Fakes;
using Code.Infrastructure.UI;
using Code.Infrastructure.Utils;
using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace Code.Infrastructure.Tests.Utils;

public sealed class LoadSceneOnTriggerTests : IDisposable
{
    private const float FrameSeconds = 0.1f;
    /// <summary>
    /// The exit's volume reaches from -2 to 2 along z, so at -10 the walker, with its radius of
    /// 0.5, is well clear of it.
    /// </summary>
    private static readonly Vector3 Outside = new(0f, 1f, -10f);
    private static readonly Vector3 Inside = new(0f, 1f, 0f);

    private readonly List<string> loads = new();
    /// <summary>
    /// These two carry Load's arguments to BuildStage, which the scene manager calls with nothing
    /// but the scene.
    /// </summary>
    private bool wireWith = true;
    private int walkerLayerNow;

    public LoadSceneOnTriggerTests()
    {
        EngineLoop.Reset();
        var services = ServiceLocator.Instance;
        services.Clear();
        services.RegisterService(new GameContext());
        services.RegisterService<IAnalyticsProvider>(new RecordingAnalytics());
        // Stage02 needs no more than a floor, since the tests look at whether and when it is
        // loaded, not at what is in it.
        SceneManager.SetBuildList([new SceneEntry(1, "Stage01", "Scenes/Stage01", BuildStage), new SceneEntry(2, "Stage02", "Scenes/Stage02", _ => new GameObject("Floor"))]);
        SceneManager.sceneLoaded += Loaded;
    }

    public void Dispose()
    {
        // The event is static; a handler left behind would keep this instance alive and listening
        // to later tests' loads.
        SceneManager.sceneLoaded -= Loaded;
        ServiceLocator.Instance.Clear();
    }

    [Fact]
    public void TheCharacterWalkingIn_BringsTheCoverUp_AndLoadsTheNextStageOnceItIsOpaque()
    {
        var (exit, walker, cover) = Load(TestLayers.Player);

        Walk(walker, Inside);
        Assert.True(exit.HasFired);
        // The exit has fired, yet the stage must not change while the cover is still see-through.
        Assert.Equal(["Stage01"], loads);
        // With the frame in Walk this makes 0.6 seconds, the middle of a one-second fade; the
        // eight frames after it bring the total to 1.4 seconds, past the end.
        Frames(5);
        Assert.InRange(cover.Alpha, 0.05f, 0.95f);
        Frames(8);

        Assert.Equal(["Stage01", "Stage02"], loads);
        Assert.Equal(1f, cover.Alpha);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void WalkingInAgainAndAgain_ChangesTheStageOnce()
    {
        var (exit, walker, cover) = Load(TestLayers.Player);
        var alphas = new List<float>();

        // Each pass takes two frames, so the alpha is read after 0.2, 0.4 and 0.6 seconds, all
        // before the stage can change.
        for (var i = 0; i < 3; i++)
        {
            Walk(walker, Inside);
            Walk(walker, Outside);
            alphas.Add(cover.Alpha);
        }
        Frames(15);

        // A second entry would start the cover, the save and the stage's end over again.
        Assert.Equal(alphas.Order(), alphas);
        // A cover restarted by the third entry would have at most two frames of rise behind it and
        // stay well under 0.4.
        Assert.True(alphas[^1] > 0.4f, $"the cover restarted: {string.Join(", ", alphas)}");
        Assert.Equal(["Stage01", "Stage02"], loads);
        // The end of the stage has side effects beyond the load: one analytics event and one
        // completed level, however often the walker enters.
        Assert.Single(Analytics.Events, e => e.EventName == "level_end");
        Assert.Equal(1, ServiceLocator.Instance.GetService<GameContext>().CommonContextData.levelsCompleted);
    }

    [Fact]
    public void SomethingOfAnotherLayer_WalkingIn_DoesNothing()
    {
        var (exit, walker, cover) = Load(TestLayers.Enemy);

        Walk(walker, Inside);
        // Waits longer than a fade lasts, so a load that was merely delayed would show up too.
        Frames(15);

        Assert.False(exit.HasFired);
        Assert.Equal(0f, cover.Alpha);
        Assert.Equal(["Stage01"], loads);
    }

    [Fact]
    public void WithoutACover_TheStageChangesAtOnce()
    {
        // Leaves out the installer, not the cover: BuildStage still creates and registers a cover,
        // but nothing hands it to the exit.
        var (exit, walker, cover) = Load(TestLayers.Player, wireCover: false);

        Walk(walker, Inside);
        Frames(1);

        Assert.Equal(["Stage01", "Stage02"], loads);
    }

    private (LoadSceneOnTrigger exit, GameObject walker, LoadingScreen cover) Load(int walkerLayer, bool wireCover = true)
    {
        wireWith = wireCover;
        walkerLayerNow = walkerLayer;
        // The fields must be set before this call, as it runs BuildStage.
        SceneManager.LoadSceneNow("Stage01");
        Frames(1);
        return (EngineObject.FindObjectOfType<LoadSceneOnTrigger>()!, GameObject.Find("Walker")!, EngineObject.FindObjectOfType<LoadingScreen>(true)!);
    }

    private void BuildStage(Scene scene)
    {
        var canvas = UiFactory.CreateCanvas("Loading Screen", 1000);
        var cover = canvas.gameObject.AddComponent<LoadingScreen>();
        cover.background = canvas.gameObject.AddComponent<CanvasGroup>();
        // Clears any cover registered by an earlier build of the stage before registering this
        // one.
        ServiceLocator.Instance.UnregisterService<LoadingScreen>();
        ServiceLocator.Instance.RegisterService(cover);
        var root = new GameObject("Stage Root");
        root.AddComponent(new RecordingRoot(new List<string>()));
        // The installer goes under the root object, and its absence is what the test without a
        // cover relies on.
        if (wireWith) new GameObject("Scene Loader Installer").AddComponent<SceneLoaderInstaller>().transform.SetParent(root.transform, false);
        var exit = new GameObject("Exit") { layer = TestLayers.Trigger };
        exit.transform.position = Inside;
        var volume = exit.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(4f, 3f, 4f);
        var loader = exit.AddComponent<LoadSceneOnTrigger>();
        // The exit answers to this mask alone, which is why a walker on the enemy layer passes
        // through without effect.
        loader.playerLayer = LayerMask.Bit(TestLayers.Player);
        loader.sceneName = "Stage02";
        var walker = new GameObject("Walker") { layer = walkerLayerNow };
        walker.transform.position = Outside;
        walker.AddComponent<SphereCollider>().radius = 0.5f;
        // Kinematic, so the walker is not pulled down by gravity and goes where MovePosition sends
        // it.
        walker.AddComponent<Rigidbody>().isKinematic = true;
    }

    private void Loaded(Scene scene) => loads.Add(scene.name);

    private static RecordingAnalytics Analytics => (RecordingAnalytics)ServiceLocator.Instance.GetService<IAnalyticsProvider>();

    private static void Walk(GameObject walker, Vector3 to)
    {
        // The move is carried out by the physics step, so a frame has to follow before the trigger
        // can notice it.
        walker.GetComponent<Rigidbody>()!.MovePosition(to);
        Frames(1);
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++) EngineLoop.Step(FrameSeconds);
    }
}
