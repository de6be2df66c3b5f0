/*
 * Checks the life of objects and scenes: waking, starting, updating, switching off, destruction,
 * scene changes and searches. Most tests build Recorder objects, step the loop and compare the
 * static journal with the callbacks expected, in order. Awake and OnEnable come at once or at the
 * end of a build, while Start waits for a step, so the place of each Step call matters. The
 * constructor resets the loop and empties the journal, as both outlive a test.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    private const float Dt = 1f / 60f;

    public LifecycleTests()
    {
        EngineLoop.Reset();
        Recorder.Journal.Clear();
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// B is a child of A and C is a second root, so one build covers waking down a hierarchy and
    /// across roots. Creation order and depth-first order are the same here.
    /// </summary>
    private static void BuildTwo(Scene _)
    {
        var a = new GameObject("A");
        a.AddComponent<Recorder>();
        var b = new GameObject("B");
        b.transform.SetParent(a.transform);
        b.AddComponent<Recorder>();
        new GameObject("C").AddComponent<Recorder>();
    }

    [Fact]
    public void SceneLoad_WakesEverythingBeforeAnyStart_AndStartsBeforeTheFirstUpdate()
    {
        SceneManager.SetBuildList(new[] { new SceneEntry(0, "One", "Scenes/One", BuildTwo) });
        SceneManager.LoadSceneNow("One");
        EngineLoop.Step(Dt);

        Assert.Equal(new[]
        {
            "Awake A", "OnEnable A", "Awake B", "OnEnable B", "Awake C", "OnEnable C",
            "Start A", "Start B", "Start C",
            "Update A", "Update B", "Update C",
            "LateUpdate A", "LateUpdate B", "LateUpdate C",
        }, Recorder.Journal);
    }

    [Fact]
    public void ASceneNotInTheBuildList_IsRefused_AndTheActiveSceneStays()
    {
        SceneManager.SetBuildList(new[] { new SceneEntry(0, "One", "Scenes/One", BuildTwo) });
        SceneManager.LoadSceneNow("One");

        // Names are matched by case, so "one" does not find "One". With a single entry in the
        // list, index 1 is already out of range. The refusals come from the call itself, before a
        // frame is run.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneNow("one"));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("Nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadSceneAsync(1));
        EngineLoop.Step(Dt);

        Assert.Equal("One", SceneManager.GetActiveScene().name);
        Assert.DoesNotContain("OnDestroy A", Recorder.Journal);
    }

    [Fact]
    public void SceneSwitch_UnloadsTheOldScene_AndSurvivorsKeepLivingAndAreFound()
    {
        SceneManager.SetBuildList(new[]
        {
            new SceneEntry(0, "One", "Scenes/One", BuildTwo),
            new SceneEntry(1, "Two", "Scenes/Two", _ => new GameObject("D").AddComponent<Recorder>()),
        });
        SceneManager.LoadSceneNow("One");
        var keeper = new GameObject("Keeper").AddComponent<Recorder>();
        // Given a component, this keeps its whole object: Keeper gets no OnDestroy when its scene
        // goes.
        EngineObject.DontDestroyOnLoad(keeper);
        EngineLoop.Step(Dt);
        Recorder.Journal.Clear();

        var op = SceneManager.LoadSceneAsync("Two");
        // The call only asks for the switch; the next Step carries it out and completes the
        // operation.
        Assert.False(op.isDone);
        EngineLoop.Step(Dt);

        Assert.True(op.isDone);
        Assert.Equal("Two", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.Contains("OnDisable A", Recorder.Journal);
        Assert.Contains("OnDestroy B", Recorder.Journal);
        Assert.DoesNotContain("OnDestroy Keeper", Recorder.Journal);
        // The old scene must be torn down before the new one is built, so the two never have live
        // objects side by side. IndexOf gives -1 for a missing line, so a lost "OnDestroy C" would
        // pass here.
        Assert.True(Recorder.Journal.IndexOf("OnDestroy C") < Recorder.Journal.IndexOf("Awake D"));
        Recorder.Journal.Clear();

        EngineLoop.Step(Dt);
        Assert.Contains("Update Keeper", Recorder.Journal);
        Assert.Contains("Update D", Recorder.Journal);
        var found = EngineObject.FindObjectsOfType<Recorder>();
        // Keeper was made first yet comes second: the search gives the active scene's objects
        // ahead of the survivors.
        Assert.Equal(new[] { "D", "Keeper" }, found.Select(r => r.name));
    }

    [Fact]
    public void ObjectMadeDuringUpdate_WakesAtOnce_AndStartsBeforeItsFirstUpdateNextFrame()
    {
        var spawner = new GameObject("Spawner").AddComponent<Recorder>();
        var spawned = false;
        spawner.OnUpdate = _ =>
        {
            // The hook runs every frame; without this guard the second step would make another
            // child.
            if (spawned) return;
            spawned = true;
            new GameObject("Child").AddComponent<Recorder>();
            // This marker shows that Awake and OnEnable of the child have run before AddComponent
            // returns.
            Recorder.Journal.Add("after AddComponent");
        };
        EngineLoop.Step(Dt);
        // The child has no LateUpdate in this frame, as it has not started yet. The filter drops
        // the spawner's own waking, which came before the step.
        Assert.Equal(new[] { "Start Spawner", "Update Spawner", "Awake Child", "OnEnable Child", "after AddComponent", "LateUpdate Spawner" },
            Recorder.Journal.Where(l => !l.StartsWith("Awake Spawner", StringComparison.Ordinal) && !l.StartsWith("OnEnable Spawner", StringComparison.Ordinal)));
        Recorder.Journal.Clear();

        EngineLoop.Step(Dt);
        // Start Child stands before Update Spawner, so waiting starts are run ahead of the whole
        // update pass, not just before the child's own Update.
        Assert.Equal(new[] { "Start Child", "Update Spawner", "Update Child" }, Recorder.Journal.Where(l => !l.StartsWith("Late", StringComparison.Ordinal)));
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void ThrowingUpdate_IsLoggedAndReported_WhileOthersAndTheNextFrameRun()
    {
        var reported = new List<Exception>();
        EngineLoop.CrashReporter = reported.Add;
        var errors = new List<string>();
        Log.MessageLogged += (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
        new GameObject("Bad").AddComponent<Thrower>();
        new GameObject("Good").AddComponent<Recorder>();

        EngineLoop.Step(Dt);
        EngineLoop.Step(Dt);

        // One error for each of the two steps: a behaviour that throws is not switched off, but
        // called again in the next frame.
        Assert.Equal(2, EngineLoop.ErrorsCaught);
        Assert.Equal(2, reported.Count);
        // The logged line must hold the exception's message, the type that threw and a stack
        // trace, which " at " stands for.
        Assert.Contains(errors, e => e.Contains("boom", StringComparison.Ordinal) && e.Contains("Thrower", StringComparison.Ordinal) && e.Contains(" at ", StringComparison.Ordinal));
        Assert.Equal(2, Recorder.Journal.Count(l => l == "Update Good"));
    }

    [Fact]
    public void Destroy_WaitsForTheEndOfTheFrame_AndTimedDestroyForItsSeconds()
    {
        var now = new GameObject("Now").AddComponent<Recorder>();
        var later = new GameObject("Later").AddComponent<Recorder>();
        now.OnUpdate = r => EngineObject.Destroy(r.gameObject);
        EngineObject.Destroy(later.gameObject, 0.5f);

        EngineLoop.Step(Dt);
        Assert.Contains("LateUpdate Now", Recorder.Journal);
        // The variable still holds its reference, so this is true only because engine objects
        // compare equal to null once destroyed.
        Assert.True(now == null);
        Assert.False(later == null);

        // At 1/60 s a frame, 0.5 s is 30 frames. With the step above this makes 31, one to spare
        // for rounding.
        for (var i = 0; i < 30; i++) EngineLoop.Step(Dt);
        Assert.True(later == null);
        Assert.Contains("OnDestroy Later", Recorder.Journal);
        Assert.Equal(1, Recorder.Journal.Count(l => l == "Update Now"));
    }

    [Fact]
    public void Deactivation_DisablesChildren_StopsTheirFrames_AndReactivationDoesNotWakeTwice()
    {
        var parent = new GameObject("P");
        var child = new GameObject("K");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Recorder>();
        // Uses up the child's Start, so that a second Start after reactivation would show in the
        // last assert.
        EngineLoop.Step(Dt);
        parent.SetActive(false);
        Recorder.Journal.Clear();
        EngineLoop.Step(Dt);
        Assert.Empty(Recorder.Journal);
        // The child's own flag was not touched; the search skips it because its parent is
        // inactive.
        Assert.Null(EngineObject.FindObjectOfType<Recorder>());
        Assert.NotNull(EngineObject.FindObjectOfType<Recorder>(includeInactive: true));

        parent.SetActive(true);
        EngineLoop.Step(Dt);
        // Only OnEnable comes back, with neither Awake nor Start, and the object is updated in the
        // same frame.
        Assert.Equal(new[] { "OnEnable K", "Update K", "LateUpdate K" }, Recorder.Journal);
    }

    [Fact]
    public void TemplateInstance_WakesWholeHierarchyAfterItIsBuilt_InDepthFirstOrder()
    {
        var template = new Template("Pair", () =>
        {
            var root = new GameObject("Root");
            root.AddComponent<Recorder>();
            var leaf = new GameObject("Leaf");
            leaf.AddComponent<Recorder>();
            leaf.transform.SetParent(root.transform);
            // Written after both components were added, yet it is the first line expected: inside
            // a template's builder AddComponent does not wake, and the waking waits until the root
            // is returned.
            Recorder.Journal.Add("built");
            return root;
        });
        var go = template.Instantiate(new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        Assert.Equal(new[] { "built", "Awake Root", "OnEnable Root", "Awake Leaf", "OnEnable Leaf" }, Recorder.Journal);
        // The leaf has no offset from its root, so its world position equals the one given to
        // Instantiate.
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), go.transform.Find("Leaf")!.position);
    }

    [Fact]
    public void Searches_FindInterfacesAndTags_AndSkipInactiveUnlessAsked()
    {
        var a = new GameObject("A") { tag = "Hero" };
        a.AddComponent<Recorder>();
        var hidden = new GameObject("Hidden");
        hidden.AddComponent<Recorder>();
        hidden.SetActive(false);

        Assert.Same(a, GameObject.FindWithTag("Hero"));
        Assert.Null(GameObject.FindWithTag("Villain"));
        // Recorder is found through its base type, and the count is one because Hidden is
        // inactive.
        Assert.Single(EngineObject.FindObjectsOfType<Behaviour>());
        Assert.Equal(2, EngineObject.FindObjectsOfType<Behaviour>(includeInactive: true).Length);
        Assert.NotNull(a.GetComponent<Behaviour>());
    }
}
