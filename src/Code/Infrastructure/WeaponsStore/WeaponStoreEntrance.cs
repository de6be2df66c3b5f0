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

    // The character's colliders inside the volume: it has more than one (the controller and the claw ball),
    // and a visit lasts from the first one in to the last one out.
    private int playerCollidersInside;

    public void Configure(WeaponsStoreMenu weaponsStore) => this.weaponsStore = weaponsStore;

    protected override void Awake()
    {
        indicator = GetComponentInChildren<WorldSpaceArrowIndicator>(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(PlayerTag) || ++playerCollidersInside > 1)
        {
            return;
        }

        indicator?.gameObject.SetActive(false);
        weaponsStore?.Show();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag(PlayerTag) || playerCollidersInside == 0 || --playerCollidersInside > 0)
        {
            return;
        }

        indicator?.gameObject.SetActive(true);
        weaponsStore?.Hide();
    }
}
