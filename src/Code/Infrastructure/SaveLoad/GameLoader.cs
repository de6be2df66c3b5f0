using Code.Application.PlayerPresenters;
using Code.Application.PlayerPresenters.DTOs;
using Code.Application.SaveLoadPresenters;
using Code.Domain.SaveLoad;
using Code.Infrastructure.Installers;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.Player;
using Code.Infrastructure.UI;
using Code.Infrastructure.WeaponsStore;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using DomainWeaponType = Code.Domain.WeaponType;
using PlayerModel = Code.Domain.Player;
using Weapon = Code.Domain.Weapon;

namespace Code.Infrastructure.SaveLoad;

/// <summary>
/// Restores the stage from the saved game: the character goes to the first respawn point and the record is
/// read when the installer wires the loader, before anything of the scene starts; the bag, the weapons, the
/// silos and the doors follow when the loader starts. Each of the four steps stands on its own and a stored id the
/// stage does not know is skipped with a warning, so one bad entry never costs the rest (which the next save
/// would otherwise overwrite with a fresh stage).
/// </summary>
public class GameLoader : Behaviour
{
    public GameData? data;

    public LoadGameData presenter = null!;

    public WeaponItemRepository weaponRepository = null!;

    public ChangePlayerWeapon changeWeapon = null!;

    public void Configure(ChangePlayerWeapon changeWeapon, LoadGameData loadGameData, WeaponItemRepository repository)
    {
        this.changeWeapon = changeWeapon;
        presenter = loadGameData;
        weaponRepository = repository;
        data = loadGameData.Execute();

        // Placed while the scene is wired, so whatever moves the character from its first frame on (a
        // respawn, a test, a tool) starts from the respawn point rather than being moved back to it.
        LoadSpawnPosition();
    }

    /// <summary>Puts the character on the stage's first respawn point; a stored position is never read.</summary>
    public static void LoadSpawnPosition()
    {
        var navigator = FindObjectOfType<PlayerNavigatorAndRotator>(true);
        var points = FindObjectOfType<PlayerRespawnPoints>(true)?.GetPositions();
        if (navigator is null || points is null || points.Length == 0) return;
        var controller = navigator.characterController;

        // Switched off around the move, so the controller starts afresh there instead of sweeping over.
        if (controller is not null) controller.enabled = false;
        navigator.transform.position = new System.Numerics.Vector3(points[0].X, points[0].Y, points[0].Z);
        if (controller is not null) controller.enabled = true;
    }

    /// <summary>Puts the stored amounts into the stage's (empty) bag: shown and in the balance, not earned.</summary>
    public static void LoadPlayerBag(GameData data)
    {
        var bag = FindObjectOfType<PlayerResourcesBag>(true)?.addResourcesPresenter;
        if (bag is null) return;
        bag.Restore(ResourceDto.Rocks, Amount(data.MeatAmount, "MeatAmount"));
        bag.Restore(ResourceDto.Wood, Amount(data.BonesAmount, "BonesAmount"));
        bag.Restore(ResourceDto.Souls, Amount(data.SoulsAmount, "SoulsAmount"));
        bag.Restore(ResourceDto.Gold, Amount(data.CoinsAmount, "CoinsAmount"));
        bag.Restore(ResourceDto.Metal, Amount(data.MetalAmount, "MetalAmount"));
    }

    /// <summary>
    /// Owns each stored weapon at its stored level (held within the catalogue's levels), in stored order, and
    /// equips the stored one; an owned weapon stands in for a stored one the player cannot hold.
    /// </summary>
    public void LoadUnlockedWeapons(GameData data)
    {
        var player = Player();
        var weapons = data.WeaponsData;
        for (var i = 0; i < weapons.Count; i++)
        {
            if (!weaponRepository.TryGetWeaponItemById(weapons[i].Id, out var item))
            {
                Log.Warning($"[GameLoader] The saved weapon {weapons[i].Id} is not in the weapon catalogue; it is skipped.");
                continue;
            }

            item.IsUnlocked = true;
            item.SetLevel(Level(weapons[i], item));
            player.UnlockedWeapons.UnlockWeapon(CreateWeapon(item));
            weaponRepository.UpdateWeaponItem(item);
        }

        changeWeapon.Execute(WeaponToEquip(data, player));

        // The menu's rows (and the number keys over them) list the weapons owned now.
        FindObjectOfType<PlayerWeaponsMenu>(true)?.presenter?.Execute();
    }

    public static Weapon CreateWeapon(WeaponItem weaponItem)
    {
        var type = weaponItem.Type == WeaponType.Rifle ? DomainWeaponType.Rifle : DomainWeaponType.Pistol;
        return new Weapon(weaponItem.Id, weaponItem.Damage, weaponItem.FireRateInSeconds, type, weaponItem.WeaponLevel);
    }

    /// <summary>What the silos of this stage held, by silo id, kind by kind.</summary>
    public static void LoadDeposits(GameData gameData)
    {
        var silos = WorldOfThisScene(gameData)?.Silos;
        if (silos is null) return;
        RestoreKind<RocksDeposit>(silos);
        RestoreKind<WoodDeposit>(silos);
        RestoreKind<DarkOrbDeposit>(silos);
        RestoreKind<MetalDeposit>(silos);
        RestoreKind<SoulsDeposit>(silos);
        WarnUnknown(silos.ConvertAll(s => s.Id), Array.ConvertAll(FindObjectsOfType<ResourcesDeposit>(true), d => d.Id), "silo");
    }

    /// <summary>Opens again, with their opening, the doors of this stage stored as open.</summary>
    public static void LoadDoors(GameData data)
    {
        var stored = WorldOfThisScene(data)?.Doors;
        if (stored is null) return;
        var doors = FindObjectsOfType<DoorToRoom>(true);
        for (var i = 0; i < doors.Length; i++)
        {
            var record = stored.Find(d => string.Equals(d.Id, doors[i].Id, StringComparison.Ordinal));
            if (record is { IsOpen: true } && !doors[i].IsOpen) doors[i].SpawnZone();
        }

        WarnUnknown(stored.ConvertAll(d => d.Id), Array.ConvertAll(doors, d => d.Id), "door");
    }

    protected override void Start()
    {
        if (data is null) return;
        var saved = data;
        Step("the bag", () => LoadPlayerBag(saved));
        Step("the weapons", () => LoadUnlockedWeapons(saved));
        Step("the silos", () => LoadDeposits(saved));
        Step("the doors", () => LoadDoors(saved));
    }

    private static void Step(string what, Action restore)
    {
        try
        {
            restore();
        }
        catch (Exception e)
        {
            Log.Error($"[GameLoader] Restoring {what} failed, the rest is restored: {e}");
        }
    }

    private static void RestoreKind<T>(List<SiloData> stored) where T : ResourcesDeposit
    {
        var deposits = FindObjectsOfType<T>(true);
        for (var i = 0; i < deposits.Length; i++)
        {
            var record = stored.Find(s => string.Equals(s.Id, deposits[i].Id, StringComparison.Ordinal));
            if (record is null || deposits[i].Model is not { } silo) continue;
            silo.UpdateDepositedAmount(Amount(record.ResourcesDeposited, "silo " + record.Id));
            deposits[i].ShowDeposited(silo.DepositedResources);
        }
    }

    private static WorldData? WorldOfThisScene(GameData data)
    {
        var scene = SceneManager.GetActiveScene().name;
        return data.WorldsProgress.Find(w => string.Equals(w.Id, scene, StringComparison.Ordinal));
    }

    private static int Amount(int stored, string field)
    {
        if (stored >= 0) return stored;
        Log.Warning($"[GameLoader] The saved {field} is {stored}; it is restored as 0.");
        return 0;
    }

    private static int Level(UnlockedWeaponData stored, WeaponItem item)
    {
        var level = Math.Clamp(stored.Level, 1, item.MaxLevel);
        if (level != stored.Level)
        {
            Log.Warning($"[GameLoader] The saved level {stored.Level} of weapon {stored.Id} is outside 1 to {item.MaxLevel}; it is restored at level {level}.");
        }

        return level;
    }

    private static string WeaponToEquip(GameData data, PlayerModel player)
    {
        var wanted = data.EquippedWeaponId.Length > 0 || data.WeaponsData.Count == 0 ? data.EquippedWeaponId : data.WeaponsData[0].Id;
        if (player.UnlockedWeapons.HasWeapon(wanted)) return wanted;
        var fallback = player.UnlockedWeapons.HasWeapon(player.Weapon.Id) ? player.Weapon.Id : PlayerModel.StartingWeaponId;
        Log.Warning($"[GameLoader] The saved weapon in hand \"{wanted}\" is not owned; {fallback} is held instead.");
        return fallback;
    }

    private static void WarnUnknown(List<string> stored, string[] present, string kind)
    {
        for (var i = 0; i < stored.Count; i++)
        {
            if (Array.IndexOf(present, stored[i]) < 0) Log.Warning($"[GameLoader] The saved {kind} {stored[i]} is not in this stage; it is skipped.");
        }
    }

    private PlayerModel Player() =>
        FindObjectOfType<PlayerInstaller>(true)?.PlayerDomainInstance
        ?? throw new InvalidOperationException("[GameLoader] The scene has no player model.");
}
