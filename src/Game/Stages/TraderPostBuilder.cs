using System.Numerics;
using Code.Infrastructure.ResourcesTraders;
using Engine.Core;
using Engine.Physics;
using Game.Art;
using Game.Art.Places;
using Game.Templates;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Stages;

/// <summary>
/// Builds a trader post: the tent (a solid obstacle that fades when it hides the character) with its
/// rock-to-rune sign, the trigger before its opening, the post and its effects (a rock flying in, a rune
/// flying out, between the layout's points) and the bobbing accent arrow over the roof.
/// </summary>
public static class TraderPostBuilder
{
    /// <summary>Metres the traded resources rise over the middle of their flight, and seconds of a flight.</summary>
    public const float FlightHeight = 1.2f;
    public const float FlightSeconds = 0.35f;

    public static StageTraderPost Build(TraderPostLayout layout, Transform parent, int index)
    {
        PlaceTemplates.EnsureRegistered();
        var trigger = PlaceFrame.Create($"Trader Post {index + 1}", parent, layout.position, layout.yaw, layout.trigger, "trader post");
        var go = trigger.gameObject;
        Tent(go.transform);
        TraderArt.Sign(go.transform, new Vector3(0f, 1.95f, 1.45f));
        var arrow = PlaceFrame.Arrow(go.transform, TraderArt.ArrowHeight);
        var post = go.AddComponent<RocksForRunesTraderPost>();
        post.playerLayer = GameLayers.PlayerMask;
        post.effects = Effects(layout, go);
        go.SetActive(true);
        return new StageTraderPost(layout, post, arrow, PlaceFrame.TriggerCentre(trigger));
    }

    private static void Tent(Transform post)
    {
        var tent = TraderArt.Tent(post);
        tent.layer = GameLayers.Obstacle;
        var box = tent.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 1.4f, 0f);
        box.size = new Vector3(2.5f, 2.8f, 2.5f);
        WallBuilder.Fading(tent, TraderArt.TentMaterial);
    }

    private static TraderPostEffects Effects(TraderPostLayout layout, GameObject go)
    {
        var effects = go.AddComponent<TraderPostEffects>();
        effects.resource01Template = TemplateRegistry.Get(PlaceTemplateNames.FlyingRock);
        effects.resource04Template = TemplateRegistry.Get(PlaceTemplateNames.FlyingRune);
        effects.offeringOrigin = Point(go.transform, "Offering Origin", layout.offeringOrigin);
        effects.offeringDestination = Point(go.transform, "Offering Destination", layout.offeringDestination);
        effects.receivingOrigin = Point(go.transform, "Receiving Origin", layout.receivingOrigin);
        effects.receivingDestination = Point(go.transform, "Receiving Destination", layout.receivingDestination);
        effects.height = FlightHeight;
        effects.depositDuration = FlightSeconds;
        return effects;
    }

    private static Transform Point(Transform post, string name, float[] local) =>
        ModelKit.Joint(name, post, StageLayoutReader.Point(local, 3, "trader post " + name));
}
