using System.Numerics;
using Code.Infrastructure.UI;
using Code.Infrastructure.WeaponsStore;

namespace Game.Stages;

/// <summary>A weapon store the stage builder made: its entrance, its arrow, the middle of its trigger on the ground, and the room it stands in.</summary>
public sealed class StageStore
{
    public StageStore(StoreLayout layout, WeaponStoreEntrance entrance, WorldSpaceArrowIndicator arrow, Vector3 triggerCenter)
    {
        this.layout = layout;
        this.entrance = entrance;
        this.arrow = arrow;
        this.triggerCenter = triggerCenter;
    }

    public StoreLayout layout { get; }

    public WeaponStoreEntrance entrance { get; }

    public WorldSpaceArrowIndicator arrow { get; }

    public Vector3 triggerCenter { get; }

    /// <summary>The room the store shows with, or null for one standing from the start.</summary>
    public RoomContent? room { get; internal set; }

    /// <summary>Whether the store is in the scene now (its room open).</summary>
    public bool isShown => entrance.gameObject.activeInHierarchy;
}
