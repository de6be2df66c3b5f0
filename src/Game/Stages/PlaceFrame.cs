using System.Numerics;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.Physics;
using Game.Art;
using Game.Art.Places;

namespace Game.Stages;

/// <summary>
/// What every place the character walks into (a trader post, a shrine) is built on: its object on the trigger
/// layer, placed and turned by the layout, with the trigger box in its own frame, built switched off so that
/// the place finds its arrow (<see cref="PlaceArrow"/>), and the arrow its resting place, when it is switched on.
/// </summary>
public static class PlaceFrame
{
    /// <summary>The place's object under <paramref name="parent"/>, switched off, with its trigger;
    /// <paramref name="what"/> names the place in a fault ("trader post").</summary>
    public static BoxCollider Create(string name, Transform parent, float[] position, float yaw, BoxLayout trigger, string what)
    {
        var go = new GameObject(name) { layer = GameLayers.Trigger };
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        go.transform.position = StageLayoutReader.Point(position, 3, what + " position");
        go.transform.rotation = ModelKit.Yaw(yaw);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = StageLayoutReader.Point(trigger.center, 3, what + " trigger center");
        box.size = StageLayoutReader.Point(trigger.size, 3, what + " trigger size");
        return box;
    }

    /// <summary>The middle of the place's trigger on the ground, in the world.</summary>
    public static Vector3 TriggerCentre(BoxCollider trigger) =>
        trigger.transform.TransformPoint(new Vector3(trigger.center.X, 0f, trigger.center.Z));
}
