using Code.Application.PlayerPresenters.WeaponPresenters;
using Engine.Core;
using WorldPositionDomain;

namespace Code.Infrastructure.Tests.Player.Fakes;

/// <summary>A weapon model's parts in one: it counts the shots fired through it and makes no bullets, flash or sound.</summary>
public sealed class RecordingWeaponModel : Behaviour, IProjectileFactory, PlayerWeaponVfx
{
    public int Shots { get; private set; }

    public void Create(WorldPosition projectileDirection, int projectileDamage, float projectileLifetime) => Shots++;

    public void PlayShootEffect()
    {
    }
}
