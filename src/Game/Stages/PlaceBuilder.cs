using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using Game.Templates;

namespace Game.Stages;

/// <summary>
/// Builds a stage's doors, its trader posts, its weapon stores, its liche shrines and, when it has doors, the
/// doors' one shared effects component with the flying-resource templates and the layout's timings. A post, a
/// store or a shrine standing in a room behind a door waits under that room's content.
/// </summary>
public static class PlaceBuilder
{
    public static void Build(StageLayout layout, Transform stage, StageWorld world)
    {
        for (var i = 0; i < layout.doors.Length; i++)
        {
            var door = layout.doors[i];
            var opens = world.FindContent(door.opens) ?? throw new InvalidDataException($"Stage '{layout.stageId}' door '{door.id}': room '{door.opens}' was not built.");
            world.doors.Add(DoorBuilder.Build(door, stage, opens));
        }
        if (layout.doors.Length > 0) world.doorEffects = Effects(layout.doorEffects, stage);
        for (var i = 0; i < layout.traderPosts.Length; i++)
        {
            var post = layout.traderPosts[i];
            var room = post.room.Length == 0 ? null : world.FindContent(post.room);
            var built = TraderPostBuilder.Build(post, room?.content.transform ?? stage, i);
            built.room = room;
            world.traderPosts.Add(built);
        }
        for (var i = 0; i < layout.stores.Length; i++) world.stores.Add(StoreBuilder.Build(layout.stores[i], world, i));
        ShrineBuilder.BuildAll(layout, stage, world);
    }

    private static ZoneDoorEffects Effects(DoorEffectsLayout layout, Transform stage)
    {
        var go = new GameObject("Door Effects");
        go.transform.SetParent(stage, false);
        var effects = go.AddComponent<ZoneDoorEffects>();
        effects.resourcesTemplates = PlaceTemplates.DoorEffectTemplates();
        effects.depositDuration = layout.depositDuration;
        effects.height = layout.height;
        effects.moveDuration = layout.moveDuration;
        effects.maxEffectResources = layout.maxEffectResources;
        return effects;
    }
}
