using System.Numerics;
using Code.Infrastructure.ResourcesTraders;
using Code.Infrastructure.UI;

namespace Game.Stages;

/// <summary>A trader post the stage builder made: its component, its arrow, the middle of its trigger on the ground, and the room it stands in.</summary>
public sealed class StageTraderPost
{
    public StageTraderPost(TraderPostLayout layout, RocksForRunesTraderPost post, WorldSpaceArrowIndicator arrow, Vector3 triggerCenter)
    {
        this.layout = layout;
        this.post = post;
        this.arrow = arrow;
        this.triggerCenter = triggerCenter;
    }

    public TraderPostLayout layout { get; }

    public RocksForRunesTraderPost post { get; }

    public WorldSpaceArrowIndicator arrow { get; }

    public Vector3 triggerCenter { get; }

    /// <summary>The room the post shows with, or null for one standing from the start.</summary>
    public RoomContent? room { get; internal set; }

    /// <summary>Whether the post is in the scene now (its room open).</summary>
    public bool isShown => post.gameObject.activeInHierarchy;
}
