using Code.Infrastructure.RemoteConfig.Weapons;
using Code.Infrastructure.SaveLoad.Persistance;
using Code.Infrastructure.WeaponsStore;

namespace Code.Infrastructure.RemoteConfig;

/// <summary>
/// The two remote configuration keys and their in-game defaults: the weapon tuning (the built-in catalogue, in
/// the tuning's own JSON form, version "") and the developer-device list (empty). <see cref="parameters"/> also
/// keeps the fetched developer-device text. Main thread only.
/// </summary>
public static class RemoteConfigParameters
{
    public const string WEAPON_CONFIGURATIONS = "weapon_configurations";

    public const string KOLVANE_ADVERTISING_IDS = "kolvane_advertising_ids";

    private static readonly JsonRecordSerializer serializer = new();

    public static Dictionary<string, object> parameters { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The defaults over a fresh copy of the built-in catalogue.</summary>
    public static Dictionary<string, object> InitializeParameters() => InitializeParameters(WeaponCatalogue.Load());

    /// <summary>The defaults over <paramref name="catalogue"/>, kept as <see cref="parameters"/>.</summary>
    public static Dictionary<string, object> InitializeParameters(WeaponItemRepository catalogue)
    {
        parameters = new Dictionary<string, object>(StringComparer.Ordinal)
        {
            [KOLVANE_ADVERTISING_IDS] = new List<string>(),
            [WEAPON_CONFIGURATIONS] = InitializeWeaponConfigurations(catalogue),
        };
        return parameters;
    }

    public static void UpdateKolvaneAdvertisingIds(string ids) => parameters[KOLVANE_ADVERTISING_IDS] = ids;

    /// <summary>The developer-device text last fetched; "" before any.</summary>
    public static string GetMasterDeviceIds() =>
        parameters.TryGetValue(KOLVANE_ADVERTISING_IDS, out var ids) && ids is string text ? text : "";

    public static string InitializeWeaponConfigurations() => InitializeWeaponConfigurations(WeaponCatalogue.Load());

    /// <summary>Every weapon of <paramref name="catalogue"/> with all its levels, in catalogue order, as compact JSON.</summary>
    public static string InitializeWeaponConfigurations(WeaponItemRepository catalogue)
    {
        var ids = catalogue.GetAllWeaponIds();
        var entries = new WeaponConfigEntry[ids.Count];
        for (var i = 0; i < ids.Count; i++) entries[i] = CreateWeaponEntry(catalogue, ids[i]);
        return serializer.Serialize(new WeaponConfigurations { weapons = entries });
    }

    public static WeaponConfigEntry CreateWeaponEntry(WeaponItemRepository repository, string weaponId)
    {
        var weapon = repository.GetWeaponItemById(weaponId);
        var config = new RemoteWeaponConfig { name = weapon.Name };
        FillLevelConfigurations(weapon, config);
        return new WeaponConfigEntry { weaponId = weaponId, config = config };
    }

    public static void FillLevelConfigurations(WeaponItem weapon, RemoteWeaponConfig weaponConfig)
    {
        var levels = new WeaponLevelConfig[weapon.GetLevelCount()];
        for (var i = 0; i < levels.Length; i++) levels[i] = weapon.GetLevelConfiguration(i);
        weaponConfig.levels = levels;
    }
}
