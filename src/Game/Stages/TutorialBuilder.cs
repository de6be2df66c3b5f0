using System.Numerics;
using Code.Infrastructure.FTUE;
using Code.Infrastructure.FTUE.FtueComponent;
using Engine.Core;
using Game.Templates;
using Game.Templates.Pickups;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Stages;

/// <summary>
/// Builds a stage's tutorial from its layout: the report that the first level has started, the tutorial
/// pickups waiting for their landmark, and the hint on screen. Its spawners and doors are built by their
/// own builders from their marks.
/// </summary>
public static class TutorialBuilder
{
    /// <summary>The tutorial step each kind's pickups are for: the first rocks, the first wood.</summary>
    public const int RocksStep = 5;
    public const int WoodStep = 8;

    public static void Build(StageLayout layout, Transform stage)
    {
        if (layout.tutorial is not { } tutorial) return;
        var go = new GameObject("Tutorial");
        go.transform.SetParent(stage, false);
        new GameObject("First Level Started").AddComponent<FtueThreeComponent>().transform.SetParent(go.transform, false);
        for (var i = 0; i < tutorial.pickups.Length; i++) Pickups(tutorial.pickups[i], go.transform, i);
        if (tutorial.hints.Length > 0) FtueHintTemplate.Build(Hints(tutorial.hints));
    }

    private static void Pickups(TutorialPickupLayout layout, Transform parent, int index)
    {
        var rocks = layout.kind == DepositKinds.Rocks;
        var go = new GameObject($"Tutorial Pickups {index + 1}");
        go.transform.SetParent(parent, false);
        var drop = go.AddComponent<FtuePickupDrop>();
        drop.pickupTemplate = TemplateRegistry.Get(rocks ? PickupTemplateNames.TutorialRock : PickupTemplateNames.TutorialWood);
        drop.amountOfResource = layout.amount;
        drop.shownAfterStep = layout.after;
        drop.collectedStep = rocks ? RocksStep : WoodStep;
        for (var i = 0; i < layout.positions.Length; i++) drop.dropPoints.Add(StageLayoutReader.Point(layout.positions[i], 3, "tutorial pickup position"));
    }

    private static FtueHint[] Hints(TutorialHintLayout[] layouts)
    {
        var hints = new FtueHint[layouts.Length];
        for (var i = 0; i < hints.Length; i++) hints[i] = new FtueHint(layouts[i].step, layouts[i].text);
        return hints;
    }
}
