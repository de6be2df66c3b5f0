using System.Numerics;
using Code.Infrastructure.LicheUpgrades;
using Code.Infrastructure.UI;

namespace Game.Stages;

/// <summary>A liche shrine the stage builder made: its trigger's component, with what every place has (<see cref="StagePlace"/>).</summary>
public sealed class StageShrine : StagePlace
{
    public StageShrine(ShrineLayout layout, LicheUpgradesEntrance entrance, WorldSpaceArrowIndicator arrow, Vector3 triggerCenter)
        : base(entrance, arrow, triggerCenter)
    {
        this.layout = layout;
        this.entrance = entrance;
    }

    public ShrineLayout layout { get; }

    public LicheUpgradesEntrance entrance { get; }
}
