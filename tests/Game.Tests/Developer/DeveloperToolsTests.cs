/*
 * Checks who gets to see the developer tools and what the resources button gives. Each test
 * launches its own run with a chosen developer list, looks at the stage before or after the
 * awaited fetch, and reads the result from the live scene objects and the shared context. The key
 * press helper is shared with the other panel tests, which rely on its leaving the key released.
 */
using System.Numerics;
using Code.Domain;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.Tools;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Scenes;
using Game.Templates.Developer;
using Game.Tests.Support;

namespace Game.Tests.Developer;

/// <summary>
/// The developer tools in a stage of the real game, decided by the remote developer list against this
/// install's id: hidden at the stage's start (the list comes later), shown once the fetch names this install
/// whole, hidden for any other id; and the heap of resources they drop at the character's feet.
/// </summary>
public sealed class DeveloperToolsTests : IDisposable
{
    private const string OtherId = "0123456789abcdef0123456789abcdef";

    private readonly DeveloperRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void AListNamingThisInstall_ShowsTheTools_WhenItsFetchEndsAfterTheStageStarted()
    {
        // This install comes second in the list, so a check that looked only at the first entry
        // would fail here.
        run.LaunchIntoStage(OtherId, run.InstallId);
        // The launch returns as soon as the arena is the active scene, before the fetch is
        // awaited, which is the moment when the tools must still be hidden.
        Assert.False(run.Toggler.IsShown, "the tools showed before the list said this is a developer's device");

        run.WaitForFetch();

        Assert.True(StartRun.Context.CommonContextData.isDevModeActive);
        Assert.True(run.Toggler.IsShown);
        Assert.Equal(StageScenes.Stage01, StartRun.ActiveScene);
        Assert.False(run.Panel.IsOpen, "the panel is to stay folded until asked for");
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Theory]
    [InlineData("another id")]
    [InlineData("a prefix of this id")]
    [InlineData("this id and more")]
    [InlineData("nothing")]
    public void AListWithoutThisInstallWhole_KeepsTheToolsHidden(string listed)
    {
        // The near misses go both ways: the first eight characters of the id, and the whole id
        // with a "0" added. A comparison by prefix or by containment would let one of them
        // through. "nothing" falls to the last arm and gives an empty list.
        var ids = listed switch
        {
            "another id" => new[] { OtherId },
            "a prefix of this id" => [run.InstallId[..8]],
            "this id and more" => [run.InstallId + "0"],
            _ => [],
        };
        run.LaunchIntoStage(ids);

        run.WaitForFetch();
        // Thirty further frames leave time for tools that would show late.
        StartRun.Step(30);

        Assert.False(StartRun.Context.CommonContextData.isDevModeActive);
        Assert.False(run.Toggler.IsShown);
        Assert.False(run.Panel.isActiveAndEnabled);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void TheResourcesButton_DropsOnePickupOfEachKindWorth250AtTheFeet_AndTheBagTakesThemAll()
    {
        run.LaunchIntoStage(run.InstallId);
        run.WaitForFetch();
        var bag = EngineObject.FindObjectOfType<PlayerResourcesBag>()!;
        // The amounts are taken first because the check is on the gain, whatever the bag holds at
        // the start.
        var before = Amounts(bag.Model);
        var feet = bag.transform.position;
        Press(DeveloperPanel.ToggleKey);
        Assert.True(run.Panel.IsOpen, "F9 did not open the panel");

        Button(DeveloperPanelTemplate.ResourcesLabel).Press();

        // Counted with no frame stepped since the press, before the character can pick anything
        // up.
        var dropped = EngineObject.FindObjectsOfType<Resource>();
        Assert.Equal(DeveloperPanelTemplate.ResourceTemplates.Length, dropped.Length);
        Assert.All(dropped, pickup =>
        {
            Assert.Equal(250, pickup.amountOfResource);
            Assert.True(Vector3.Distance(feet, pickup.transform.position) < 0.01f, $"{pickup.name} was dropped away from the feet");
        });
        // The number of pickups alone would allow two of one kind and none of another; six
        // different types rule that out.
        Assert.Equal(6, dropped.Select(p => p.GetType()).Distinct().Count());
        // Stops early once the ground is clear. A pickup still lying there after 300 frames shows
        // in the next comparison as an amount that did not grow by 250.
        StartRun.StepUntil(() => EngineObject.FindObjectsOfType<Resource>().Length == 0, 300);
        var after = Amounts(bag.Model);
        Assert.Equal(before.Select(a => a + 250), after);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another. Without the second frame, a
    /// following press of the same key might not be seen as a new one.
    /// </summary>
    internal static void Press(Key key)
    {
        InputSystem.InjectKeyDown(key);
        StartRun.Step(1);
        InputSystem.InjectKeyUp(key);
        StartRun.Step(1);
    }

    private static Button Button(string label) =>
        Array.Find(EngineObject.FindObjectsOfType<Button>(true), b => b.name == label)
        ?? throw new InvalidOperationException($"No button \"{label}\".");

    /// <summary>
    /// The order is fixed, so two snapshots can be compared place by place.
    /// </summary>
    private static int[] Amounts(PlayerBag bag) =>
        [bag.gold.Amount, bag.Wood.Amount, bag.rocks.Amount, bag.darkOrbs.Amount, bag.Runes.Amount, bag.metal.Amount];
}
