using Code.Application.PlayerPresenters;
using Code.Application.SaveLoadPresenters;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Input;
using Code.Infrastructure.Player;
using Code.Infrastructure.SaveLoad;
using Code.Infrastructure.SaveLoad.Persistance;
using Code.Infrastructure.Tools;
using Code.Infrastructure.UI;
using Code.Infrastructure.WeaponsStore;

namespace Code.Infrastructure.Installers;

/// <summary>
/// Wires what a stage keeps of the weapon catalogue: the weapon-model changer in the hand, the one shared
/// equip action (<see cref="ChangeWeapon"/>), the weapons menu with its rows and keys, and the weapon
/// store; then the stage's saver and loader over the stored game ("GameData"), whose record the loader reads
/// here, before anything of the scene starts. Runs after the player installer, whose model it equips.
/// </summary>
public class SaveLoadInstaller : Installer
{
    /// <summary>The equip action made by <see cref="Install"/>, shared by the menu, its keys and the store.</summary>
    public ChangePlayerWeapon ChangeWeapon { get; private set; } = null!;

    public override void Install(ServiceLocator serviceLocator)
    {
        var context = serviceLocator.GetService<GameContext>();
        var repository = serviceLocator.GetService<WeaponItemRepository>();
        var storage = new FileDataStorage(new JsonRecordSerializer());
        var saveGameData = new SaveGameData(storage, InitGame.GameDataName);
        var loadGameData = new LoadGameData(storage, InitGame.GameDataName);
        ChangeWeapon = InstallWeaponsMenu(repository, context);
        InstallWeaponsStore(repository, ChangeWeapon);
        FindObjectOfType<GameSaver>(true)?.Configure(saveGameData, loadGameData, repository);
        FindObjectOfType<GameLoader>(true)?.Configure(ChangeWeapon, loadGameData, repository);
    }

    private ChangePlayerWeapon InstallWeaponsMenu(WeaponItemRepository repository, GameContext context)
    {
        var changer = Require<PlayerWeaponChanger>();
        changer.Configure(repository);
        var menu = Require<PlayerWeaponsMenu>();
        var player = Require<PlayerInstaller>().PlayerDomainInstance;
        var animation = Require<PlayerAnimation>();
        var changeWeapon = new ChangePlayerWeapon(player, menu, changer, animation, context);
        menu.Configure(repository, new PlayerWeaponMenuItemFactory(changeWeapon), new GetUnlockedPlayerWeapons(player, menu));
        FindObjectOfType<PlayerWeaponKeys>(true)?.Configure(menu, player, changeWeapon);
        return changeWeapon;
    }

    /// <summary>
    /// The store's list gets the catalogue, the equip action and the scene's row factory; its menu gets the
    /// list; every store entrance, inactive ones included (a store in a room behind a door), gets the menu.
    /// </summary>
    private void InstallWeaponsStore(WeaponItemRepository repository, ChangePlayerWeapon changeWeapon)
    {
        var display = Require<DisplayWeaponsInStore>();
        display.Configure(repository, Require<WeaponStoreItemFactory>(), changeWeapon);
        var menu = Require<WeaponsStoreMenu>();
        menu.Configure(display);
        var entrances = FindObjectsOfType<WeaponStoreEntrance>(true);
        for (var i = 0; i < entrances.Length; i++)
        {
            entrances[i].Configure(menu);
        }
    }
}
