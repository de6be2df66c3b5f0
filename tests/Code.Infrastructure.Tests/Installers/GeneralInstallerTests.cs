/*
 * Checks the order in which a scene root runs the installers below it, its own wiring and the
 * starts of the scene. Recording fakes append entries such as "A:Install" to one shared log, and
 * the tests compare the order of those entries. Loading a scene carries out the wiring, and a
 * later EngineLoop.Step brings on the Start calls. The constructor resets the engine and the
 * process-wide ServiceLocator, and since xUnit creates a new instance for each test, the log
 * starts empty.
 */
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Tests.Fakes;
using Engine.Core;

namespace Code.Infrastructure.Tests.Installers;

public class GeneralInstallerTests
{
    private const float FrameSeconds = 1f / 60f;

    private readonly List<string> log = new();

    public GeneralInstallerTests()
    {
        EngineLoop.Reset();
        ServiceLocator.Instance.Clear();
    }

    [Fact]
    public void Awake_RunsInstallersOfActiveHierarchyDepthFirstThenTheRootsOwnWiring()
    {
        RecordingRoot? root = null;
        SceneManager.LoadScene("Stage", _ =>
        {
            var rootObject = new GameObject("Root");
            // The root is added before its installers and children exist, so it has to collect
            // them when it wakes and not when it is added.
            root = rootObject.AddComponent(new RecordingRoot(log));
            rootObject.AddComponent(new RecordingInstaller("A", log));
            var first = Child(rootObject, "First");
            first.AddComponent(new RecordingInstaller("B", log));
            Child(first, "Grandchild").AddComponent(new RecordingInstaller("C", log));
            var hidden = Child(rootObject, "Hidden");
            hidden.AddComponent(new RecordingInstaller("hidden", log));
            Child(hidden, "UnderHidden").AddComponent(new RecordingInstaller("under-hidden", log));
            // Switching off Hidden also takes out UnderHidden, whose own flag is still on.
            hidden.SetActive(false);
            var last = Child(rootObject, "Last");
            last.AddComponent(new RecordingInstaller("D", log));
            last.AddComponent(new RecordingInstaller("E", log));
            // This one stands outside the root's hierarchy. Eight installers are made in all, and
            // five run.
            new GameObject("Elsewhere").AddComponent(new RecordingInstaller("elsewhere", log));
        });

        // Installers on the root come first, then the whole branch of First (B, C) before Last.
        // Two on the same object run in the order they were added (D, E), and the root's own
        // wiring closes the list.
        Assert.Equal(
            new[] { "A:Install", "B:Install", "C:Install", "D:Install", "E:Install", "root:DoInstallDependencies" },
            log);
        Assert.Equal(5, root!.CollectedInstallers.Length);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void Installers_GetTheProcessWideLocator()
    {
        RecordingInstaller? installer = null;
        SceneManager.LoadScene("Stage", _ =>
        {
            var rootObject = new GameObject("Root");
            rootObject.AddComponent(new RecordingRoot(log));
            installer = Child(rootObject, "Installer").AddComponent(new RecordingInstaller("A", log));
        });

        Assert.Same(ServiceLocator.Instance, installer!.ReceivedLocator);
    }

    [Fact]
    public void AllWiring_IsDoneBeforeAnyStartOfTheScene()
    {
        SceneManager.LoadScene("Stage", _ =>
        {
            // The probe stands before the root, so it also wakes before it.
            new GameObject("Probe").AddComponent(new LifecycleProbe("probe", log));
            var rootObject = new GameObject("Root");
            rootObject.AddComponent(new RecordingRoot(log));
            Child(rootObject, "Installer").AddComponent(new RecordingInstaller("A", log));
            Child(rootObject, "Component").AddComponent(new LifecycleProbe("component", log));
        });
        // At this point the scene is loaded but no frame has run, so the log may hold wiring and
        // wake-up entries but no start.
        Assert.DoesNotContain(log, entry => entry.EndsWith(":Start", StringComparison.Ordinal) || entry == "root:DoStart");

        EngineLoop.Step(FrameSeconds);

        int wired = log.IndexOf("root:DoInstallDependencies");
        // IndexOf returns -1 for a missing entry, so without this check the Start comparisons
        // below would hold even if the wiring never ran.
        Assert.True(wired >= 0);
        Assert.True(log.IndexOf("A:Install") < wired);
        Assert.True(log.IndexOf("probe:Start") > wired);
        Assert.True(log.IndexOf("component:Start") > wired);
        Assert.Single(log, "root:DoStart");
        Assert.True(log.IndexOf("root:DoStart") > wired);
    }

    [Fact]
    public void FailingInstaller_StopsTheRestOfTheWiringAndTheEngineReportsIt()
    {
        var reported = new List<Exception>();
        // The engine catches the exception during the load, so the test gets hold of it through
        // this callback and not through a throw.
        EngineLoop.CrashReporter = reported.Add;

        SceneManager.LoadScene("Stage", _ =>
        {
            var rootObject = new GameObject("Root");
            rootObject.AddComponent(new RecordingRoot(log));
            // Asking for a service that is not registered makes the locator throw inside Install.
            // The player's entry is already in the log by then, but neither the enemies installer
            // nor the root's own wiring follows.
            Child(rootObject, "Player").AddComponent(
                new RecordingInstaller("player", log, locator => locator.GetService<NeverRegisteredService>()));
            Child(rootObject, "Enemies").AddComponent(new RecordingInstaller("enemies", log));
        });

        Assert.Equal(new[] { "player:Install" }, log);
        Assert.Equal(1, EngineLoop.ErrorsCaught);
        Assert.Equal(
            "[ServiceLocator]: GetService Code.Infrastructure.Tests.Fakes.NeverRegisteredService not found",
            Assert.Single(reported).Message);
    }

    [Fact]
    public void LoadingAStageAgain_RunsItsReadOnlyInstallersAgain()
    {
        var context = new FakeService("context");
        // Registered once and not cleared between the loads, so both runs of the installer must
        // find the same instance.
        ServiceLocator.Instance.RegisterService<IFakeService>(context);
        var seen = new List<IFakeService>();

        for (int load = 0; load < 2; load++)
        {
            SceneManager.LoadScene("Stage", _ =>
            {
                var rootObject = new GameObject("Root");
                rootObject.AddComponent(new RecordingRoot(log));
                Child(rootObject, "Player").AddComponent(
                    new RecordingInstaller("player", log, locator => seen.Add(locator.GetService<IFakeService>())));
            });
            // Lets each loaded stage live through a frame, starts included, before the next load
            // replaces it.
            EngineLoop.Step(FrameSeconds);
        }

        Assert.Equal(new[] { context, context }, seen);
        Assert.Equal(2, log.FindAll(entry => entry == "root:DoInstallDependencies").Count);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    /// <summary>
    /// Children are attached in the order of the calls, and the expected installer order above
    /// relies on that sibling order.
    /// </summary>
    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform);
        return child;
    }
}
