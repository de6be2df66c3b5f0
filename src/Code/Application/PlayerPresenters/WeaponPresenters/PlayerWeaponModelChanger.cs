namespace Code.Application.PlayerPresenters.WeaponPresenters;

/// <summary>Puts the model of a weapon in the character's hand, the one its shots then come out of.</summary>
public interface PlayerWeaponModelChanger
{
    void ChangeWeaponModel(string weaponId);
}
