using Code.Application.PlayerPresenters.WeaponPresenters;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;

namespace Code.Infrastructure.Player;

/// <summary>
/// Swaps the weapon model in the character's hand for the catalogue's model of the weapon equipped. The
/// catalogue entry and its template are looked up, and the new model built, before the old one goes: a
/// lookup that fails leaves the hand, and the shooter, as they were.
/// </summary>
public class PlayerWeaponChanger : Behaviour, PlayerWeaponModelChanger
{
    /// <summary>The hand the model hangs from (scene value).</summary>
    public Transform weaponModelParent = null!;

    /// <summary>The model in the hand when the scene starts (scene value).</summary>
    public GameObject defaultWeapon = null!;

    public WeaponItemRepository repository = null!;

    public PlayerWeaponFactory factory = null!;

    public GameObject? currentWeapon;

    public void Configure(WeaponItemRepository repository) => Configure(repository, new PlayerWeaponFactory());

    public void Configure(WeaponItemRepository weaponRepository, PlayerWeaponFactory weaponFactory)
    {
        factory = weaponFactory;
        repository = weaponRepository;
        currentWeapon = defaultWeapon;
    }

    public void ChangeWeaponModel(string weaponId)
    {
        var item = repository.GetWeaponItemById(weaponId);
        var template = Templates.Get(item.WeaponTemplate);
        var model = factory.Create(template, weaponModelParent);
        if (currentWeapon is not null)
        {
            // Out of sight at once; the object itself goes at the end of the frame.
            currentWeapon.SetActive(false);
            Destroy(currentWeapon);
        }

        currentWeapon = model;
    }
}
