using System.Numerics;
using Code.Infrastructure.Player;
using Engine.Core;
using Game.Art.Sounds;
using Game.Art.Weapons;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Templates;

/// <summary>
/// The three weapon models, each carrying its projectile factory, its shot effect and its shot sound: the
/// pistol and the rifle fire single bullets, the shotgun a fan of five pellets over 10 degrees.
/// </summary>
public static class WeaponTemplates
{
    public const int ShotgunPellets = 5;
    public const float ShotgunSpreadDegrees = 10f;

    public static void Register()
    {
        TemplateRegistry.Register(TemplateNames.WeaponPistol, Pistol);
        TemplateRegistry.Register(TemplateNames.WeaponShotgun, Shotgun);
        TemplateRegistry.Register(TemplateNames.WeaponRifle, Rifle);
    }

    private static GameObject Pistol()
    {
        var go = WeaponModels.Pistol();
        var factory = go.AddComponent<ProjectileFactory>();
        factory.projectileTemplate = TemplateRegistry.Get(TemplateNames.Projectile);
        factory.weaponFirePoint = Muzzle(go);
        Effects(go, new Vector3(1.12f, 1.12f, 0.85f), 0.05f, GameSounds.Gun_Pistol_Shot, 0.25f);
        return go;
    }

    private static GameObject Shotgun()
    {
        var go = WeaponModels.Shotgun();
        var factory = go.AddComponent<ShotgunProjectileFactory>();
        factory.projectileTemplate = TemplateRegistry.Get(TemplateNames.ShotgunPellet);
        factory.weaponFirePoint = Muzzle(go);
        factory.numberOfProjectiles = ShotgunPellets;
        factory.spreadAngle = ShotgunSpreadDegrees;
        Effects(go, new Vector3(1.15f, 1.15f, 0.8f), 0.07f, GameSounds.Gun_Shotgun_Shot, 0.3f);
        return go;
    }

    private static GameObject Rifle()
    {
        var go = WeaponModels.Rifle();
        var factory = go.AddComponent<ProjectileFactory>();
        factory.projectileTemplate = TemplateRegistry.Get(TemplateNames.Projectile);
        factory.weaponFirePoint = Muzzle(go);
        Effects(go, new Vector3(1.08f, 1.08f, 0.88f), 0.04f, GameSounds.Gun_Rifle_Shot, 0.25f);
        return go;
    }

    private static Transform Muzzle(GameObject weapon) =>
        weapon.transform.Find(WeaponModels.MuzzleName) ?? throw new InvalidOperationException($"{weapon.name} has no muzzle.");

    private static void Effects(GameObject go, Vector3 recoilScale, float recoilSeconds, string sound, float volume)
    {
        var vfx = go.AddComponent<WeaponVfx>();
        vfx.targetScale = recoilScale;
        vfx.scaleDuration = recoilSeconds;
        vfx.muzzleFlash = TemplateRegistry.Get(TemplateNames.MuzzleFlash);
        vfx.muzzleTransform = Muzzle(go);
        var sfx = go.AddComponent<WeaponSoundEffects>();
        sfx.shotSfx = sound;
        sfx.volume = volume;
    }
}
