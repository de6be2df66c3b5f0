namespace Game.Templates;

/// <summary>The names the game's object templates are registered under.</summary>
public static class TemplateNames
{
    /// <summary>The player's rig: the character (human and beast bodies, pistol in hand), its HUD, its
    /// vignette and the follow camera.</summary>
    public const string Player = "Player";

    public const string WeaponPistol = "Weapon_Pistol";
    public const string WeaponShotgun = "Weapon_Shotgun";
    public const string WeaponRifle = "Weapon_Rifle";
    public const string WeaponRevolver = "Weapon_Revolver";
    public const string WeaponSawnOff = "Weapon_SawnOff";
    public const string WeaponCarbine = "Weapon_Carbine";
    public const string WeaponRepeater = "Weapon_Repeater";

    /// <summary>One row of the weapons menu.</summary>
    public const string WeaponMenuRow = "WeaponMenuRow";

    /// <summary>The bullet of the pistol and the rifle.</summary>
    public const string Projectile = "Projectile";

    /// <summary>One pellet of the shotgun's fan.</summary>
    public const string ShotgunPellet = "ShotgunPellet";

    public const string MuzzleFlash = "MuzzleFlash";
    public const string HealingFx = "HealingFx";
    public const string TransformationTrail = "TransformationTrail";
    public const string PotentiationParticles = "PotentiationParticles";

    /// <summary>A straw target that walks to and fro and can be shot, clawed and killed (training).</summary>
    public const string TrainingDummy = "TrainingDummy";
}
