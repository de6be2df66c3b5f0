namespace Code.Domain;

/// <summary>The weapons the player owns, by id (exact, case-sensitive).</summary>
public class PlayerUnlockedWeapons
{
    public Dictionary<string, Weapon> Weapons { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Stores the instance itself under its id, replacing any weapon stored there.</summary>
    public void UnlockWeapon(Weapon weapon) => Weapons[weapon.Id] = weapon;

    /// <summary>Stores a new weapon unless the id is already owned.</summary>
    public void UnlockWeapon(string id, int damage, float fireRateInSeconds)
    {
        if (HasWeapon(id))
        {
            return;
        }

        Weapons[id] = new Weapon(id, damage, fireRateInSeconds);
    }

    /// <summary>
    /// Replaces the weapon under <paramref name="id"/> with new figures, keeping the old one's type and
    /// level so that equipping it later still picks the right animations.
    /// </summary>
    public void UpdateWeapon(string id, int damage, float fireRateInSeconds)
    {
        var type = WeaponType.Pistol;
        var level = 0;
        if (Weapons.TryGetValue(id, out var previous))
        {
            type = previous.Type;
            level = previous.Level;
        }

        Weapons[id] = new Weapon(id, damage, fireRateInSeconds, type, level);
    }

    public bool HasWeapon(string id) => Weapons.ContainsKey(id);
}
