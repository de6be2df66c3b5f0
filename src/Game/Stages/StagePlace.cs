using System.Numerics;
using Code.Infrastructure.UI;
using Engine.Core;

namespace Game.Stages;

/// <summary>A place the character visits that the stage builder made (a trader post, a store, a shrine): its arrow, the middle of its trigger on the ground, and the room it stands in.</summary>
public abstract class StagePlace
{
    private readonly Component place;

    protected StagePlace(Component place, WorldSpaceArrowIndicator arrow, Vector3 triggerCenter)
    {
        this.place = place;
        this.arrow = arrow;
        this.triggerCenter = triggerCenter;
    }

    public WorldSpaceArrowIndicator arrow { get; }

    public Vector3 triggerCenter { get; }

    /// <summary>The room the place shows with, or null for one standing from the start.</summary>
    public RoomContent? room { get; internal set; }

    /// <summary>Whether the place is in the scene now (its room open).</summary>
    public bool isShown => place.gameObject.activeInHierarchy;
}
