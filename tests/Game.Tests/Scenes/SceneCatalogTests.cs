/*
 * Holds the scene catalog to its order and unique keys, then uses it as the list of scenes to try.
 * The loops over the entries prepare a clean engine for each scene, load it by name and step
 * frames, so a newly added scene is tested without further work here. The other tests look at what
 * the scenes show: the captions of the samples and the title's menu. Escape is tested in every
 * scene through TapEscape.
 */
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

public class SceneCatalogTests
{
    [Fact]
    public void Catalog_StartsWithTheStartScene_ThenTheStagesInOrder_TheArenaAfterThem_AndNamesAndIndicesAreUnique()
    {
        var entries = SceneCatalog.Entries;

        Assert.Equal(("Start", 0), (entries[0].name, entries[0].buildIndex));
        Assert.Equal([("Stage01", 1), ("Stage02", 2)], entries.Skip(1).Take(2).Select(e => (e.name, e.buildIndex)));
        // Stages take the indices from 1 up to the number of names, so anything greater lies
        // behind the last stage.
        Assert.True(SceneCatalog.Find(ArenaScene.Name)!.buildIndex > StageScenes.Names.Length);
        Assert.Equal(entries.Count, entries.Select(e => e.name).Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(entries.Count, entries.Select(e => e.buildIndex).Distinct().Count());
        // Find must return the very entry held in the list, not an equal copy.
        Assert.All(entries, e => Assert.Same(e, SceneCatalog.Find(e.name)));
    }

    [Fact]
    public void EveryScene_LoadsAndRunsHeadlessWithoutErrors()
    {
        using var folder = new TempFolder();
        foreach (var entry in SceneCatalog.Entries)
        {
            // Runs for each scene, because the error count asserted below must not carry over from
            // the scene before.
            StartRun.Prepare(folder.Path);

            SceneManager.LoadSceneNow(entry.name);
            // Half a second of frames, so errors in later updates show as well as those raised
            // while loading.
            for (var i = 0; i < 30; i++) EngineLoop.Step(1f / 60f);

            Assert.True(EngineLoop.ErrorsCaught == 0, $"{entry.name}: {EngineLoop.ErrorsCaught} errors caught");
            // Also catches a scene that sends the player elsewhere within that time.
            Assert.Equal(entry.name, SceneManager.GetActiveScene().name);
        }
    }

    [Theory]
    [InlineData(PhysicsSample.Name)]
    [InlineData(NavigationSample.Name)]
    public void TheSamples_NameThemselvesInTheTopLeftCorner_OutOfTheDemosWay(string scene)
    {
        EngineLoop.Reset();
        SceneManager.SetBuildList(SceneCatalog.Entries);

        SceneManager.LoadSceneNow(scene);
        for (var i = 0; i < 31; i++) EngineLoop.Step(1f / 60f);
        // Brings the layout up to date, so the rectangle read below fits the current text.
        Canvas.ForceUpdateCanvases();

        Assert.Empty(EngineObject.FindObjectsOfType<TitleCard>());
        var texts = EngineObject.FindObjectsOfType<Text>();
        Assert.Contains(texts, t => t.text == scene);
        var status = Assert.Single(texts, t => t.gameObject.name == "Status");
        Assert.NotEmpty(status.text);
        var panel = status.transform.parent!.GetComponent<Image>()!.drawRect;
        // Y grows upwards, so the panel has to end left of the middle and begin above three
        // quarters of the height. On a 1280 by 720 screen that is x below 640 and y above 540.
        Assert.True(panel.xMax < Screen.width * 0.5f && panel.yMin > Screen.height * 0.75f, $"the caption is at {panel}");
    }

    [Fact]
    public void EscapeOnTheTitle_Quits_AndInEveryOtherScene_PausesAndResumesWithoutQuitting()
    {
        using var folder = new TempFolder();
        foreach (var entry in SceneCatalog.Entries)
        {
            StartRun.Prepare(folder.Path);
            SceneManager.LoadSceneNow(entry.name);
            EngineLoop.Step(1f / 60f);

            TapEscape();
            // A scene pauses through either a PauseToggle or a SettingsMenu. The checks below ask
            // the toggle first and turn to the menu when there is no toggle.
            var pause = EngineObject.FindObjectOfType<PauseToggle>();
            var menu = EngineObject.FindObjectOfType<SettingsMenu>();
            if (entry.name == StartScene.Name)
            {
                Assert.Null(pause);
                // The title comes first in the catalog, so this request must be cleared by the
                // next Prepare, or the check for quitting would fail in the following scenes.
                Assert.True(EngineLoop.QuitRequested, "Escape on the title did not quit");
                continue;
            }
            Assert.True(pause is not null || menu is not null, $"{entry.name}: no pause and no settings menu");
            Assert.True(pause?.IsPaused ?? menu!.IsPaused, $"{entry.name}: Escape did not pause");
            Assert.True((pause?.pausedView ?? menu!.menuContainer)!.activeInHierarchy, $"{entry.name}: the Paused screen is not shown");
            TapEscape();
            Assert.False(pause?.IsPaused ?? menu!.IsPaused, $"{entry.name}: a second Escape did not resume");
            // Time must run at full speed again, since a scene could report that it has resumed
            // while still frozen.
            Assert.Equal(1f, Time.timeScale);
            Assert.False(EngineLoop.QuitRequested, $"{entry.name}: Escape quit");
        }
    }

    [Fact]
    public void StartScene_ShowsTheTitle_ItsMenu_AndTheKeysHint()
    {
        using var folder = new TempFolder();
        StartRun.Launch(folder.Path);
        EngineLoop.Step(1f / 60f);

        var texts = EngineObject.FindObjectsOfType<Text>().Select(t => t.text).ToArray();
        Assert.Contains(StartScene.Title, texts);
        Assert.Contains(TitleScreen.Hint, texts);
        // Compares the whole list in order, so an extra button or a changed order fails too.
        Assert.Equal(new[] { TitleScreen.NewGameLabel, TitleScreen.SettingsLabel, TitleScreen.QuitLabel },
            EngineObject.FindObjectsOfType<Button>().Select(b => b.GetComponentInChildren<Text>()!.text));
    }

    // Down and up before the frame, as a quick tap arrives.
    private static void TapEscape()
    {
        InputSystem.InjectKeyDown(Key.Escape);
        InputSystem.InjectKeyUp(Key.Escape);
        EngineLoop.Step(1f / 60f);
    }
}
