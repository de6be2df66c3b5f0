using Code.Infrastructure.Tools;
using Engine.Core;
using Engine.Physics;
using Game.Templates;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Stages;

/// <summary>
/// Builds the places of a stage that ask for a rating: a trigger box with the prompt and the rate-us menu's
/// template, standing in its room (under the room's content when a door closes it, so it asks only once the
/// door is open).
/// </summary>
public static class RatePromptBuilder
{
    public static void BuildAll(StageLayout layout, Transform stage, StageWorld world)
    {
        for (var i = 0; i < layout.ratePrompts.Length; i++) Build(layout.ratePrompts[i], i, stage, world);
    }

    private static void Build(RatePromptLayout layout, int index, Transform stage, StageWorld world)
    {
        var room = layout.room.Length == 0 ? null : world.FindContent(layout.room);
        var go = new GameObject($"Rate Prompt {index + 1}") { layer = GameLayers.Trigger };
        go.transform.SetParent(room?.content.transform ?? stage, false);
        go.transform.position = StageLayoutReader.Point(layout.center, 3, "rate prompt center");
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = StageLayoutReader.Point(layout.size, 3, "rate prompt size");
        go.AddComponent<TriggerRateUsMenu>().rateUsMenuTemplate = TemplateRegistry.Get(RateUsMenuTemplate.RateUsName);
    }
}
