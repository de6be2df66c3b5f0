using Code.Infrastructure.UI;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.WeaponsStore;

/// <summary>
/// The store's trigger volume: the character walking in opens the store's menu and hides the arrow over the
/// stall; walking out closes the menu (if its close button has not already) and shows the arrow again.
/// </summary>
public class WeaponStoreEntrance : Behaviour
{
    public const string PlayerTag = "Player";

    public WeaponsStoreMenu? weaponsStore;

    /// <summary>The arrow over the stall, found among its children at creation.</summary>
    public WorldSpaceArrowIndicator? indicator;

    // The character's solid colliders inside the volume, and a visit lasts from the first one in to the last
    // one out. Its trigger ball (the beast's claws, a metre round it) is left out: the store opens when the
    // character walks in, not when it fights next to the stall.
    private int playerCollidersInside;

    public void Configure(WeaponsStoreMenu weaponsStore) => this.weaponsStore = weaponsStore;

    protected override void Awake()
    {
        indicator = GetComponentInChildren<WorldSpaceArrowIndicator>(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsCharacter(other) || ++playerCollidersInside > 1)
        {
            return;
        }

        indicator?.gameObject.SetActive(false);
        weaponsStore?.Show();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsCharacter(other) || playerCollidersInside == 0 || --playerCollidersInside > 0)
        {
            return;
        }

        indicator?.gameObject.SetActive(true);
        weaponsStore?.Hide();
    }

    private static bool IsCharacter(Collider other) => !other.isTrigger && other.gameObject.CompareTag(PlayerTag);
}
