namespace Code.Domain;

/// <summary>Tells the weapon families apart for the animations.</summary>
public enum WeaponType
{
    Pistol = 0,
    Rifle = 1,
}
