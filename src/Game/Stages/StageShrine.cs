using System.Numerics;
using Code.Infrastructure.LicheUpgrades;
using Code.Infrastructure.UI;

namespace Game.Stages;

/// <summary>A liche shrine the stage builder made: its trigger's component, its arrow, the middle of its trigger on the ground, and the room it stands in.</summary>
public sealed class StageShrine
{
    public StageShrine(ShrineLayout layout, LicheUpgradesEntrance entrance, WorldSpaceArrowIndicator arrow, Vector3 triggerCenter)
    {
        this.layout = layout;
        this.entrance = entrance;
        this.arrow = arrow;
        this.triggerCenter = triggerCenter;
    }

    public ShrineLayout layout { get; }

    public LicheUpgradesEntrance entrance { get; }

    public WorldSpaceArrowIndicator arrow { get; }

    public Vector3 triggerCenter { get; }

    /// <summary>The room the shrine shows with, or null for one standing from the start.</summary>
    public RoomContent? room { get; internal set; }

    /// <summary>Whether the shrine is in the scene now (its room open).</summary>
    public bool isShown => entrance.gameObject.activeInHierarchy;
}
