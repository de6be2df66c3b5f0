namespace Game.Stages;

/// <summary>How a stage's walls are built.</summary>
public enum WallMasonry
{
    /// <summary>One block with a lighter cap.</summary>
    Smooth,

    /// <summary>Rough stones of uneven length stacked without mortar, with upright cope stones along the top.</summary>
    DryStone,

    /// <summary>Dressed blocks in even courses with a dark damp base and a moulded cap.</summary>
    Dressed,
}
