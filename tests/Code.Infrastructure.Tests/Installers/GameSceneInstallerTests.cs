/*
 * Checks what the scene root connects while a stage loads and what it does with the loading cover
 * once the scene starts. The first test reads the references straight after the load, without an
 * engine step; the second steps the engine to follow the cover's alpha. The constructor registers
 * the game context and an analytics recorder in the process-wide ServiceLocator before a scene
 * loads, and Dispose clears it again.
 */
using Code.Application.Analytics;
using Code.Domain.SaveLoad;
using Code.Infrastructure.ContextInfrastructure;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.Installers;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.Player.Fakes;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.Tests.Installers;

public sealed class GameSceneInstallerTests : IDisposable
{
    public GameSceneInstallerTests()
    {
        EngineLoop.Reset();
        var services = ServiceLocator.Instance;
        services.Clear();
        services.RegisterService(new GameContext());
        services.RegisterService<IAnalyticsProvider>(new RecordingAnalytics());
    }

    public void Dispose() => ServiceLocator.Instance.Clear();

    [Fact]
    public void TheRoot_GivesTheSettingsMenuThePause_AndEveryContextDriverItsAction_BeforeAnythingStarts()
    {
        Transform character = null!;
        SceneManager.LoadScene("Stage01", _ =>
        {
            new GameObject("Stage Root").AddComponent<GameSceneInstaller>();
            var parts = new GameObject("Context");
            // These drivers, like the character below, sit on inactive objects, so the root has to
            // search inactive objects too. The lookups further down pass true for the same reason.
            parts.SetActive(false);
            parts.AddComponent<StageRoomContextUpdater>();
            parts.AddComponent<FpsContextUpdater>();
            parts.AddComponent<StartContextStage>();
            parts.AddComponent<ContextTimeUpdater>();
            new GameObject("Settings").AddComponent<SettingsMenu>();
            new GameObject("Enemies").AddComponent<PauseHandler>();
            character = new GameObject("Character").transform;
            character.gameObject.SetActive(false);
            character.gameObject.AddComponent<PlayerNavigatorAndRotator>();
        });

        // No step has run yet, so whatever is set here was set during the load and is ready for
        // the first Start.
        Assert.Same(EngineObject.FindObjectOfType<PauseHandler>(), EngineObject.FindObjectOfType<SettingsMenu>()!.pauseHandler);
        var rooms = EngineObject.FindObjectOfType<StageRoomContextUpdater>(true)!;
        Assert.NotNull(rooms.presenter);
        Assert.Same(character, rooms.playerTransform);
        Assert.NotNull(EngineObject.FindObjectOfType<FpsContextUpdater>(true)!.presenter);
        Assert.NotNull(EngineObject.FindObjectOfType<StartContextStage>(true)!.presenter);
        Assert.NotNull(EngineObject.FindObjectOfType<ContextTimeUpdater>(true)!.presenter);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    /// <summary>
    /// After one step of 0.1 s a raised cover must have begun to fade without being gone, so its
    /// alpha lies between 0.8 and 0.99. Twelve more steps make 1.3 s, by which time it must be 0. A
    /// lowered cover must read 0 from the first frame, so that entering a scene does not flash it.
    /// </summary>
    [Theory]
    [InlineData(true, 0.8f, 0.99f)]
    [InlineData(false, 0f, 0f)]
    public void OnStart_AnOpaqueCoverFadesOut_AndACoverThatIsDownStaysDown(bool coverUp, float firstFrameLow, float firstFrameHigh)
    {
        LoadingScreen cover = null!;
        SceneManager.LoadScene("Start", _ =>
        {
            var canvas = UiFactory.CreateCanvas("Loading Screen", 1000);
            cover = canvas.gameObject.AddComponent<LoadingScreen>();
            cover.background = canvas.gameObject.AddComponent<CanvasGroup>();
        });
        // Registered before the second load, so that the root of that scene can reach a cover made
        // in this one.
        ServiceLocator.Instance.RegisterService(cover);
        if (coverUp) cover.Show();

        SceneManager.LoadScene("Training", _ => new GameObject("Root").AddComponent<GameSceneInstaller>());
        EngineLoop.Step(0.1f);
        var first = cover.Alpha;
        for (var i = 0; i < 12; i++) EngineLoop.Step(0.1f);

        Assert.InRange(first, firstFrameLow, firstFrameHigh);
        Assert.Equal(0f, cover.Alpha);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }
}
