/*
 * Logs the weapons menu's content and its equipped mark.
 */
using Code.Application.PlayerPresenters;

namespace Code.Application.Tests.Fakes;

public sealed class FakePlayerWeaponsDisplayer : PlayerWeaponsDisplayer
{
    private readonly CallLog log;

    public FakePlayerWeaponsDisplayer(CallLog log)
    {
        this.log = log;
    }

    /// <summary>
    /// Ids are joined in list order, so the entry also proves the order; an empty list gives
    /// "Display()".
    /// </summary>
    public void Display(List<string> unlockedWeaponIds) => log.Add($"Display({string.Join(", ", unlockedWeaponIds)})");

    public void DisplayEquippedWeapon(string weaponId) => log.Add($"DisplayEquippedWeapon({weaponId})");
}
