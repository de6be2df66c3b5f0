/*
 * Checks how the resource bar shows amounts: which panels appear or hide at zero, how large totals
 * are shortened, and how the dark orb's flight runs. The constructor builds a new bar in its own
 * scene for each test, with no player or bag, so the tests call the display methods directly and
 * read panels and texts back. Only the orb test needs time to pass.
 */
using System.Globalization;
using System.Numerics;
using Code.Infrastructure.Tests.Enemies.Arena;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.Tests.LootResources;

public sealed class ResourceBarTests
{
    private readonly ResourcesMenu bar;

    public ResourceBarTests()
    {
        EngineLoop.Reset();
        ResourcesMenu? made = null;
        // The load callback sets the local before LoadScene returns; the field assigned next
        // depends on that.
        SceneManager.LoadScene("Bar", _ => made = ResourceBarRig.Create(UiFactory.CreateCanvas("Hud").transform));
        bar = made!;
    }

    private GameObject[] Panels => new[] { bar.goldPanel, bar.bonesPanel, bar.rottenMeatPanel, bar.darkOrbsPanel, bar.soulsPanel, bar.metalPanel };

    [Fact]
    public void AtCreation_NoPanelShows()
    {
        Assert.All(Panels, p => Assert.False(p.activeSelf));
    }

    [Fact]
    public void GoldBonesAndRottenMeat_ShowAlsoAtZero()
    {
        bar.DisplayGold(0);
        bar.DisplayBones(0);
        bar.DisplayRottenMeat(0);

        Assert.True(bar.goldPanel.activeSelf);
        Assert.True(bar.bonesPanel.activeSelf);
        Assert.True(bar.rottenMeatPanel.activeSelf);
        Assert.Equal("0", bar.goldAmountText.text);
        Assert.Equal("0", bar.bonesAmountText.text);
        Assert.Equal("0", bar.rottenMeatAmountText.text);
    }

    [Fact]
    public void DarkOrbsSoulsAndMetal_HideAtZero_AndKeepTheirLastText()
    {
        var shows = new Action<int>[] { bar.DisplayDarkOrbs, bar.DisplaySouls, bar.DisplayMetal };
        var panels = new[] { bar.darkOrbsPanel, bar.soulsPanel, bar.metalPanel };
        var texts = new[] { bar.darkOrbsAmountText, bar.soulsAmountText, bar.metalAmountText };
        for (var i = 0; i < shows.Length; i++)
        {
            // Zero hides a panel and leaves its text untouched, so after 12 and then 0 the hidden
            // text still reads 12.
            shows[i](0);
            Assert.False(panels[i].activeSelf);
            shows[i](12);
            Assert.True(panels[i].activeSelf);
            Assert.Equal("12", texts[i].text);
            shows[i](0);
            Assert.False(panels[i].activeSelf);
            Assert.Equal("12", texts[i].text);
        }

        Assert.True(bar.AmountIsZero(0, bar.goldPanel));
        Assert.False(bar.AmountIsZero(3, bar.metalPanel));
    }

    [Fact]
    public void Totals_AreWrittenShort()
    {
        // The decimal sign follows the current culture, so a fixed one makes 1.5K come out with a
        // point on any machine. The finally block puts the old culture back even when an assertion
        // fails, as later tests may run on this thread.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            bar.DisplayGold(1500);
            bar.DisplayMetal(101500);

            // 1500 keeps one decimal as 1.5K, while 101500 is 101.5 thousand and is rounded to
            // 102K with none.
            Assert.Equal("1.5K", bar.goldAmountText.text);
            Assert.Equal("102K", bar.metalAmountText.text);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void TheDarkOrbEffect_FliesOneOrbAtATime_AndTheOrbIsGoneWhenItsSpinEnds()
    {
        var orbTemplate = Templates.Register("Test Flying Orb", () => new GameObject("Flying Orb"));
        var effects = bar.gameObject.AddComponent<ResourcesMenuEffects>();
        effects.darkOrb = orbTemplate;
        effects.effectStartPosition = new GameObject("Start").transform;
        effects.effectEndPosition = new GameObject("End").transform;
        effects.effectEndPosition.position = new Vector3(10f, 0f, 0f);
        EngineLoop.Step(1f / 60f);

        effects.DoDarkOrbEffect();
        // Asked for again while the first orb is still flying, the effect adds no second one, so
        // exactly one is found.
        effects.DoDarkOrbEffect();
        var orbs = FlyingOrbs();
        var orb = Assert.Single(orbs);
        // After 1.6 seconds the orb has reached the end position at X 10 but still exists, because
        // its spin is running; by 3.1 seconds the spin is over and the orb destroyed.
        Seconds(1.6f);
        Assert.Equal(10f, orb.transform.position.X, 3);
        Assert.True(orb != null);
        Seconds(1.5f);

        Assert.True(orb == null);
    }

    private static List<Transform> FlyingOrbs() =>
        EngineObject.FindObjectsOfType<Transform>().Where(t => t.name == "Flying Orb").ToList();

    /// <summary>
    /// Rounds up to whole frames of a sixtieth: 1.5 seconds steps 90.
    /// </summary>
    private static void Seconds(float seconds)
    {
        for (var i = 0; i < (int)MathF.Ceiling(seconds * 60f); i++)
        {
            EngineLoop.Step(1f / 60f);
        }
    }
}
