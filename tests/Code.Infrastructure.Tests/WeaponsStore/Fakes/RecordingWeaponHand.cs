using Code.Application.PlayerPresenters;
using Code.Application.PlayerPresenters.WeaponPresenters;

namespace Code.Infrastructure.Tests.WeaponsStore.Fakes;

/// <summary>The weapons menu's mark and the model in the hand, as one record of what they were asked to show.</summary>
internal sealed class RecordingWeaponHand : PlayerWeaponsDisplayer, PlayerWeaponModelChanger
{
    public List<string> Calls { get; } = new();

    public void Display(List<string> unlockedWeaponIds) => Calls.Add($"Display:{string.Join(",", unlockedWeaponIds)}");

    public void DisplayEquippedWeapon(string weaponId) => Calls.Add($"Equipped:{weaponId}");

    public void ChangeWeaponModel(string weaponId) => Calls.Add($"Model:{weaponId}");
}
