using Engine.Core;
using Engine.Rendering;
using Game.Scenes;

namespace Game.Tests.Scenes;

public class SceneCatalogTests
{
    [Fact]
    public void Catalog_StartsWithTheStartScene_AndNamesAndIndicesAreUnique()
    {
        var entries = SceneCatalog.Entries;

        Assert.Equal(("Start", 0), (entries[0].name, entries[0].buildIndex));
        Assert.Equal(entries.Count, entries.Select(e => e.name).Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(entries.Count, entries.Select(e => e.buildIndex).Distinct().Count());
        Assert.All(entries, e => Assert.Same(e, SceneCatalog.Find(e.name)));
    }

    [Fact]
    public void EveryScene_LoadsAndRunsHeadlessWithoutErrors()
    {
        foreach (var entry in SceneCatalog.Entries)
        {
            EngineLoop.Reset();
            SceneManager.SetBuildList(SceneCatalog.Entries);

            SceneManager.LoadSceneNow(entry.name);
            for (var i = 0; i < 30; i++) EngineLoop.Step(1f / 60f);

            Assert.True(EngineLoop.ErrorsCaught == 0, $"{entry.name}: {EngineLoop.ErrorsCaught} errors caught");
            Assert.Equal(entry.name, SceneManager.GetActiveScene().name);
        }
    }

    [Fact]
    public void StartScene_ShowsTheTitleAndTheQuitHint()
    {
        EngineLoop.Reset();
        SceneManager.SetBuildList(SceneCatalog.Entries);

        SceneManager.LoadSceneNow(StartScene.Name);

        var card = Assert.Single(EngineObject.FindObjectsOfType<TitleCard>());
        Assert.Equal("Bleakmoor", card.text);
        Assert.Equal("A moor at dusk. Press Escape to quit.", card.subtitle);
    }
}
