using System.Numerics;
using Code.Infrastructure.UI;
using Engine.Core;
using Game.Art;
using Game.Art.Places;

namespace Game.Stages;

/// <summary>The bobbing accent arrow over a place the character can visit (the trader post, the store): one look and one motion for all.</summary>
public static class PlaceArrow
{
    /// <summary>Degrees per second the arrow turns, and seconds of each way of its bob.</summary>
    public const float TurnSpeed = 90f;
    public const float BobSeconds = 0.9f;

    /// <summary>The arrow, its tip <paramref name="height"/> metres over <paramref name="place"/>.</summary>
    public static WorldSpaceArrowIndicator Build(Transform place, float height)
    {
        var arrow = ModelKit.Joint("Arrow", place, new Vector3(0f, height, 0f));
        TraderArt.Arrow(arrow);
        var indicator = arrow.gameObject.AddComponent<WorldSpaceArrowIndicator>();
        indicator.rotationSpeed = TurnSpeed;
        indicator.rotationTimeInSeconds = 1f;
        indicator.movementTimeInSeconds = BobSeconds;
        return indicator;
    }
}
