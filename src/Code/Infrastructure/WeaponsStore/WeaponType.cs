namespace Code.Infrastructure.WeaponsStore;

/// <summary>
/// How a catalogued weapon is held, mirroring the model's weapon type: one-handed (<see cref="Pistol"/>) or
/// two-handed (<see cref="Rifle"/>). Shotguns are held as rifles; what they fire (a fan of pellets) comes
/// from their model template's projectile factory, not from this type.
/// </summary>
public enum WeaponType
{
    Pistol = 0,
    Rifle = 1,
}
