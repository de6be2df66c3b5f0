using System.Numerics;
using Code.Infrastructure.UI;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using Engine.Physics;
using Game.Art;
using Game.Art.Places;

namespace Game.Stages;

/// <summary>
/// Builds a weapon store: the stall (a solid obstacle that fades when it hides the character) with its
/// coin-for-gun sign, the trigger before its counter with the store's entrance, and the bobbing accent
/// arrow over the awning. The store's menu is the scene's one, handed to every entrance by its installer.
/// </summary>
public static class StoreBuilder
{
    /// <summary>The store of <paramref name="layout"/>, under its room's content when a door closes that room.</summary>
    public static StageStore Build(StoreLayout layout, StageWorld world, int index)
    {
        var room = layout.room.Length == 0 ? null : world.FindContent(layout.room);
        var store = Build(layout, room?.content.transform ?? world.stageId.transform, index);
        store.room = room;
        return store;
    }

    private static StageStore Build(StoreLayout layout, Transform parent, int index)
    {
        var go = new GameObject($"Weapon Store {index + 1}") { layer = GameLayers.Trigger };
        // Built switched off so that the entrance finds its arrow, and the arrow its resting place, on waking.
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        go.transform.position = StageLayoutReader.Point(layout.position, 3, "store position");
        go.transform.rotation = ModelKit.Yaw(layout.yaw);
        var trigger = go.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.center = StageLayoutReader.Point(layout.trigger.center, 3, "store trigger center");
        trigger.size = StageLayoutReader.Point(layout.trigger.size, 3, "store trigger size");
        Stall(go.transform);
        StoreArt.Sign(go.transform, new Vector3(0f, StoreArt.AwningTop + 0.4f, -StoreArt.Depth * 0.25f));
        var arrow = PlaceArrow.Build(go.transform, StoreArt.ArrowHeight);
        var entrance = go.AddComponent<WeaponStoreEntrance>();
        go.SetActive(true);
        var centre = go.transform.TransformPoint(new Vector3(trigger.center.X, 0f, trigger.center.Z));
        return new StageStore(layout, entrance, arrow, centre);
    }

    private static void Stall(Transform store)
    {
        var stall = StoreArt.Stall(store);
        stall.layer = GameLayers.Obstacle;
        var box = stall.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, StoreArt.AwningTop * 0.5f, 0f);
        box.size = new Vector3(StoreArt.Width, StoreArt.AwningTop, StoreArt.Depth);
        WallBuilder.Fading(stall, StoreArt.StallMaterial);
    }
}
