using System.Text.Json.Serialization;
using Code.Infrastructure.RemoteConfig.Weapons;

namespace Code.Infrastructure.WeaponsStore;

/// <summary>
/// One catalogued weapon: its name, place in the store, how it is held, its model and icon, whether the
/// player owns it, its current level and one configuration per level (index 0 for level 1). The figures
/// (<see cref="Damage"/>, <see cref="Price"/>, ...) are those of the current level. Levels outside 1 to
/// <see cref="MaxLevel"/> are the caller's fault; the catalogue is checked to start inside them.
/// </summary>
public class WeaponItem
{
    public WeaponId id = new();

    public int orderInStore;

    [JsonInclude]
    [JsonPropertyName("_name")]
    private string _name = "";

    public bool isUnlocked;

    public WeaponType type;

    /// <summary>Name of the registered object template of the weapon's model, which carries its projectile factory.</summary>
    public string weaponTemplate = "";

    /// <summary>Name of the registered picture shown in the store and the weapons menu.</summary>
    public string icon = "";

    [JsonInclude]
    [JsonPropertyName("_statsConfiguration")]
    private WeaponLevelConfiguration[] _statsConfiguration = [];

    [JsonInclude]
    [JsonPropertyName("_weaponLevel")]
    private int _weaponLevel = 1;

    public WeaponItem()
    {
    }

    public WeaponItem(
        WeaponId id, int orderInStore, string name, bool isUnlocked, WeaponType type, string weaponTemplate,
        string icon, WeaponLevelConfiguration[] statsConfiguration, int weaponLevel = 1)
    {
        this.id = id;
        this.orderInStore = orderInStore;
        _name = name;
        this.isUnlocked = isUnlocked;
        this.type = type;
        this.weaponTemplate = weaponTemplate;
        this.icon = icon;
        _statsConfiguration = statsConfiguration;
        _weaponLevel = weaponLevel;
    }

    [JsonIgnore]
    public string Id => id.Value;

    [JsonIgnore]
    public int OrderInStore => orderInStore;

    [JsonIgnore]
    public string Name => _name;

    [JsonIgnore]
    public bool IsUnlocked { get => isUnlocked; set => isUnlocked = value; }

    [JsonIgnore]
    public WeaponType Type => type;

    [JsonIgnore]
    public string WeaponTemplate => weaponTemplate;

    [JsonIgnore]
    public string Icon => icon;

    [JsonIgnore]
    public int WeaponLevel => _weaponLevel;

    [JsonIgnore]
    public int Damage => Current.Damage;

    [JsonIgnore]
    public float FireRateInSeconds => Current.FireRateInSeconds;

    [JsonIgnore]
    public int Price => Current.Price;

    [JsonIgnore]
    public int RequiredProgress => Current.RequiredProgress;

    [JsonIgnore]
    public int DamagePerSecond => Current.DamagePerSecond;

    [JsonIgnore]
    public int MaxLevel => _statsConfiguration.Length;

    /// <summary>The levels as the file gave them, for the catalogue's checks and for copies.</summary>
    [JsonIgnore]
    internal WeaponLevelConfiguration[] StatsConfiguration => _statsConfiguration;

    [JsonIgnore]
    private WeaponLevelConfiguration Current => _statsConfiguration[_weaponLevel - 1];

    public int GetLevelCount() => _statsConfiguration.Length;

    /// <summary>The figures of <paramref name="level"/> (from 1), the very record the entry holds: read them, no copy made.</summary>
    public WeaponLevelConfiguration GetLevel(int level) => _statsConfiguration[level - 1];

    // No bound: the store never offers a level past the last.
    public void IncreaseLevel() => _weaponLevel += 1;

    public void SetLevel(int level) => _weaponLevel = level;

    public void SetWeaponName(string newName) => _name = newName;

    public void UpdateLevelConfiguration(int index, WeaponLevelConfig weaponLevelConfig) =>
        _statsConfiguration[index].UpdateConfiguration(
            weaponLevelConfig.requiredProgress,
            weaponLevelConfig.fireRateInSeconds,
            weaponLevelConfig.damage,
            weaponLevelConfig.price);

    public WeaponLevelConfig GetLevelConfiguration(int levelIndex)
    {
        var level = _statsConfiguration[levelIndex];
        return new WeaponLevelConfig
        {
            requiredProgress = level.RequiredProgress,
            fireRateInSeconds = level.FireRateInSeconds,
            damage = level.Damage,
            price = level.Price,
        };
    }
}
