using Code.Application.PlayerPresenters.WeaponPresenters;
using Engine.Core;

namespace Code.Infrastructure.Player;

/// <summary>Runs the weapon's cooldown down and pulls the trigger every frame; the model decides whether a shot leaves.</summary>
public class PlayerWeaponShooter : Behaviour
{
    /// <summary>Replaced whenever a weapon model is made.</summary>
    public ShootPlayerWeapon presenter = null!;

    public void Configure(ShootPlayerWeapon shootPresenter) => presenter = shootPresenter;

    protected override void Update()
    {
        presenter.UpdateWeaponFireRateCooldown(Time.deltaTime);
        presenter.Execute();
    }
}
