namespace Code.Application.PlayerPresenters;

/// <summary>Shows the weapons the player owns and marks the one in hand.</summary>
public interface PlayerWeaponsDisplayer
{
    /// <summary>One entry per owned weapon, in the order given (the order they were unlocked).</summary>
    void Display(List<string> unlockedWeaponIds);

    /// <summary>Marks <paramref name="weaponId"/> as the weapon in hand.</summary>
    void DisplayEquippedWeapon(string weaponId);
}
