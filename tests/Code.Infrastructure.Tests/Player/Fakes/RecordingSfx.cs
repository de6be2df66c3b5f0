/*
 * Plays nothing and writes the calls of three sound and effect ports into one list by method name,
 * so their order across ports shows.
 */
using Code.Application.PlayerPresenters;
using Code.Application.PlayerPresenters.WeaponPresenters;

namespace Code.Infrastructure.Tests.Player.Fakes;

internal sealed class RecordingSfx : IPlayerSFX, PlayerWeaponSfx, PlayerWeaponVfx
{
    public List<string> Calls { get; } = new();

    public void PlayDamageSFX() => Calls.Add(nameof(PlayDamageSFX));

    public void PlayShootSound() => Calls.Add(nameof(PlayShootSound));

    public void PlayShootEffect() => Calls.Add(nameof(PlayShootEffect));
}
