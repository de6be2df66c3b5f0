using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.WeaponsStore;

/// <summary>
/// The store's menu: <see cref="container"/> with the rows and the close button. Showing it rebuilds the
/// rows (and plays the open effect when it was closed); hiding it, by the close button or by walking out of
/// the store, ends the visit.
/// </summary>
public class WeaponsStoreMenu : Behaviour
{
    /// <summary>The menu's scene object, shown while the store is open (scene value).</summary>
    public GameObject container = null!;

    public Button closeButton = null!;

    public DisplayWeaponsInStore? display;

    public WeaponStoreMenuEffects? effects;

    /// <summary>True while the menu shows.</summary>
    public bool IsShown => container.activeInHierarchy;

    public void Configure(DisplayWeaponsInStore display) => this.display = display;

    public void Show()
    {
        if (!container.activeInHierarchy)
        {
            effects?.DoOpenEffect();
        }

        container.SetActive(true);
        display?.DisplayStoreWeapons();
    }

    public void Hide()
    {
        container.SetActive(false);
        display?.Hide();
    }

    protected override void Awake()
    {
        closeButton.onClick.AddListener(Hide);
        effects = new WeaponStoreMenuEffects(closeButton.transform);
    }
}
