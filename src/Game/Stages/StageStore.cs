/*
 * Ties a store's layout to its entrance component, adding both to what StagePlace holds.
 */
using System.Numerics;
using Code.Infrastructure.UI;
using Code.Infrastructure.WeaponsStore;

namespace Game.Stages;

/// <summary>A weapon store the stage builder made, with its entrance.</summary>
public sealed class StageStore : StagePlace
{
    /// <summary>
    /// The entrance also serves as the base's place, so isShown follows whether its game object is
    /// active in the hierarchy.
    /// </summary>
    public StageStore(StoreLayout layout, WeaponStoreEntrance entrance, WorldSpaceArrowIndicator arrow, Vector3 triggerCenter)
        : base(entrance, arrow, triggerCenter)
    {
        this.layout = layout;
        this.entrance = entrance;
    }

    public StoreLayout layout { get; }

    public WeaponStoreEntrance entrance { get; }
}
