using System.Text.Json.Serialization;

namespace Code.Infrastructure.WeaponsStore;

/// <summary>
/// One level of one weapon as the designers set it up. Copies of a catalogue entry share these records, so
/// a change made through one copy (the remote tuning) is seen through all of them.
/// </summary>
public class WeaponLevelConfiguration
{
    // The stage (scene build index) from which this level can be bought.
    [JsonInclude]
    [JsonPropertyName("_requiredProgress")]
    private int _requiredProgress;

    // Seconds between two shots.
    [JsonInclude]
    [JsonPropertyName("_fireRateInSeconds")]
    private float _fireRateInSeconds;

    // Damage per shot.
    [JsonInclude]
    [JsonPropertyName("_damage")]
    private int _damage;

    // Gold.
    [JsonInclude]
    [JsonPropertyName("_price")]
    private int _price;

    public WeaponLevelConfiguration()
    {
    }

    public WeaponLevelConfiguration(int requiredProgress, float fireRateInSeconds, int damage, int price)
    {
        UpdateConfiguration(requiredProgress, fireRateInSeconds, damage, price);
    }

    [JsonIgnore]
    public int RequiredProgress => _requiredProgress;

    [JsonIgnore]
    public float FireRateInSeconds => _fireRateInSeconds;

    [JsonIgnore]
    public int Damage => _damage;

    [JsonIgnore]
    public int Price => _price;

    /// <summary>
    /// Damage over the interval in single precision, rounded half to even: 10 every 0.5 s gives 20, 5 every
    /// 2 s gives 2 and 7 every 2 s gives 4.
    /// </summary>
    [JsonIgnore]
    public int DamagePerSecond => (int)Math.Round((double)(_damage / _fireRateInSeconds), MidpointRounding.ToEven);

    public void UpdateConfiguration(int requiredProgress, float fireRateInSeconds, int damage, int price)
    {
        _requiredProgress = requiredProgress;
        _fireRateInSeconds = fireRateInSeconds;
        _damage = damage;
        _price = price;
    }
}
