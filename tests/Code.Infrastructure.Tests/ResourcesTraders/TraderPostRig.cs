using System.Numerics;
using Code.Infrastructure.ResourcesTraders;
using Code.Infrastructure.Tests.ZoneSpawn;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.Tests.ResourcesTraders;

/// <summary>
/// A trader post west of the character's start as a stage lays one out: its trigger volume, its effects
/// with the rock and rune templates of the door effects and the four points, and (unless left out) the
/// arrow over it.
/// </summary>
internal sealed class TraderPostRig
{
    public static readonly Vector3 Centre = new(-10f, 1f, 0f);
    public static readonly Vector3 Inside = new(-10f, 0f, 0f);
    public static readonly Vector3 ArrowPlace = new(-10f, 4f, 0f);

    public RocksForRunesTraderPost Post { get; private set; } = null!;

    public WorldSpaceArrowIndicator? Arrow { get; private set; }

    public static TraderPostRig Create(bool withArrow = true)
    {
        var rig = new TraderPostRig();
        var post = new GameObject("Trader Post") { layer = TestLayers.Trigger };
        post.transform.position = Centre;
        var volume = post.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(3f, 2f, 3f);
        rig.Post = post.AddComponent<RocksForRunesTraderPost>();
        rig.Post.playerLayer = LayerMask.Bit(TestLayers.Player);
        var effects = post.AddComponent<TraderPostEffects>();
        effects.resource01Template = Templates.Get(ZoneStage.TemplateName(1));
        effects.resource04Template = Templates.Get(ZoneStage.TemplateName(3));
        effects.offeringOrigin = Point(post, new Vector3(2f, 0f, 0f));
        effects.offeringDestination = Point(post, new Vector3(0f, 1f, 0f));
        effects.receivingOrigin = Point(post, new Vector3(0f, 1f, 0f));
        effects.receivingDestination = Point(post, new Vector3(2f, 0f, 0f));
        rig.Post.effects = effects;
        if (withArrow)
        {
            rig.Arrow = CreateArrow(post.transform);
        }

        return rig;
    }

    /// <summary>An arrow at <see cref="ArrowPlace"/> under <paramref name="parent"/>.</summary>
    public static WorldSpaceArrowIndicator CreateArrow(Transform? parent)
    {
        var arrow = new GameObject("Arrow");
        arrow.transform.SetParent(parent, false);
        arrow.transform.position = ArrowPlace;
        var indicator = arrow.AddComponent<WorldSpaceArrowIndicator>();
        indicator.rotationSpeed = 30f;
        indicator.rotationTimeInSeconds = 2f;
        indicator.movementTimeInSeconds = 0.5f;
        return indicator;
    }

    private static Transform Point(GameObject post, Vector3 local)
    {
        var point = new GameObject("Point").transform;
        point.SetParent(post.transform, false);
        point.localPosition = local;
        return point;
    }
}
