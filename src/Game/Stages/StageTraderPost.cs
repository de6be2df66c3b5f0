using System.Numerics;
using Code.Infrastructure.ResourcesTraders;
using Code.Infrastructure.UI;

namespace Game.Stages;

/// <summary>A trader post the stage builder made: its component, with what every place has (<see cref="StagePlace"/>).</summary>
public sealed class StageTraderPost : StagePlace
{
    public StageTraderPost(TraderPostLayout layout, RocksForRunesTraderPost post, WorldSpaceArrowIndicator arrow, Vector3 triggerCenter)
        : base(post.gameObject, arrow, triggerCenter)
    {
        this.layout = layout;
        this.post = post;
    }

    public TraderPostLayout layout { get; }

    public RocksForRunesTraderPost post { get; }
}
