/*
 * Runs the toggler in a small scene and compares the tools object's active state with the dev-mode
 * flag. A test registers a context or leaves it out, then loads the scene, then steps frames by
 * hand. That order matters, because the first state is expected as soon as loading returns and so
 * must be drawn from a context that is already registered.
 */
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Tools;
using Engine.Core;

namespace Code.Infrastructure.Tests.Tools;

/// <summary>The developer tools follow the context's dev-mode flag from the scene's first frame on, both ways.</summary>
public sealed class MasterToolTogglerTests : IDisposable
{
    public MasterToolTogglerTests()
    {
        // Loop and service locator are shared by the whole process, so a context left by another
        // test would otherwise decide what the toggler sees.
        EngineLoop.Reset();
        ServiceLocator.Instance.Clear();
    }

    public void Dispose() => ServiceLocator.Instance.Clear();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AtCreation_TheToolsShowExactlyWhenDevModeIsOn_BeforeAnyFrame(bool devMode)
    {
        var context = Register(devMode);

        var (toggler, tools) = Load();

        Assert.Equal(devMode, tools.activeSelf);
        Assert.Equal(devMode, toggler.IsShown);
        // The toggler may read the flag but must not write its own state back to it.
        Assert.Equal(devMode, context.CommonContextData.isDevModeActive);
    }

    [Fact]
    public void ALaterChangeOfTheFlag_ShowsTheTools_AndALaterOneHidesThemAgain()
    {
        var context = Register(false);
        var (_, tools) = Load();
        EngineLoop.Step(1f / 60f);
        Assert.False(tools.activeSelf);

        context.CommonContextData.isDevModeActive = true;
        // The flag is a plain value on the context; the change is looked for after a frame has
        // run.
        EngineLoop.Step(1f / 60f);
        Assert.True(tools.activeSelf);

        context.CommonContextData.isDevModeActive = false;
        EngineLoop.Step(1f / 60f);
        Assert.False(tools.activeSelf);
    }

    [Fact]
    public void WithoutAContext_TheToolsStayHidden()
    {
        var (_, tools) = Load();
        EngineLoop.Step(1f / 60f);

        Assert.False(tools.activeSelf);
        // A missing context must not surface as an exception caught by the loop during the frame.
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    private static GameContext Register(bool devMode)
    {
        var context = new GameContext();
        context.CommonContextData.isDevModeActive = devMode;
        ServiceLocator.Instance.RegisterService(context);
        return context;
    }

    private static (MasterToolToggler toggler, GameObject tools) Load()
    {
        MasterToolToggler toggler = null!;
        GameObject tools = null!;
        SceneManager.LoadScene("Developer", _ =>
        {
            var holder = new GameObject("Developer Tools");
            tools = new GameObject("Tools");
            tools.transform.SetParent(holder.transform, false);
            toggler = holder.AddComponent<MasterToolToggler>();
            // Set after AddComponent but still inside the build callback, so the reference is in
            // place by the time LoadScene returns and the state is checked.
            toggler.tools = tools;
        });
        return (toggler, tools);
    }
}
