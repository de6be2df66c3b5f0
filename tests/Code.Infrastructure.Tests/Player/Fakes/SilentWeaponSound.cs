/*
 * Fills a weapon's sound port with a component that plays nothing.
 */
using Code.Application.PlayerPresenters.WeaponPresenters;
using Engine.Core;

namespace Code.Infrastructure.Tests.Player.Fakes;

public sealed class SilentWeaponSound : Behaviour, PlayerWeaponSfx
{
    public void PlayShootSound()
    {
    }
}
