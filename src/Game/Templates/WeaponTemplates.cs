/*
 * Registers a builder for each weapon name and holds the steps that turn a bare model from
 * WeaponModels into a working weapon. Most builders pass their model through Bullets or Fan, which
 * add the projectile factory; Pistol does that wiring itself. Effects then adds the recoil, muzzle
 * flash and shot sound, and both the factory and the flash use the model's muzzle transform. The
 * bullet, pellet and flash templates come from the same registry while a weapon is being built, so
 * they must be registered before a builder runs.
 */
using System.Numerics;
using Code.Infrastructure.Player;
using Engine.Core;
using Game.Art.Sounds;
using Game.Art.Weapons;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Templates;

/// <summary>
/// The weapon models, each carrying its projectile factory, its shot effect and its shot sound: the pistols
/// and the rifles fire single bullets, the pump shotgun a fan of five pellets over 10 degrees and the
/// sawn-off a wider fan of six over 24 degrees, which spends most of its pellets beyond a few metres. The
/// catalogue names a model per weapon; what a model fires is what tells a shotgun from a rifle.
/// </summary>
public static class WeaponTemplates
{
    public const int ShotgunPellets = 5;
    public const float ShotgunSpreadDegrees = 10f;
    public const int SawnOffPellets = 6;
    public const float SawnOffSpreadDegrees = 24f;

    /// <summary>
    /// Passes the builder methods themselves, not finished weapons.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(TemplateNames.WeaponPistol, Pistol);
        TemplateRegistry.Register(TemplateNames.WeaponShotgun, Shotgun);
        TemplateRegistry.Register(TemplateNames.WeaponRifle, Rifle);
        TemplateRegistry.Register(TemplateNames.WeaponRevolver, Revolver);
        TemplateRegistry.Register(TemplateNames.WeaponSawnOff, SawnOff);
        TemplateRegistry.Register(TemplateNames.WeaponCarbine, Carbine);
        TemplateRegistry.Register(TemplateNames.WeaponRepeater, Repeater);
    }

    /// <summary>
    /// Repeats the steps of Bullets with its own numbers, so a change made there does not reach the
    /// pistol.
    /// </summary>
    private static GameObject Pistol()
    {
        var go = WeaponModels.Pistol();
        var factory = go.AddComponent<ProjectileFactory>();
        factory.projectileTemplate = TemplateRegistry.Get(TemplateNames.Projectile);
        factory.weaponFirePoint = Muzzle(go);
        Effects(go, new Vector3(1.12f, 1.12f, 0.85f), 0.05f, GameSounds.Gun_Pistol_Shot, 0.25f);
        return go;
    }

    private static GameObject Shotgun() =>
        Fan(WeaponModels.Shotgun(), ShotgunPellets, ShotgunSpreadDegrees, new Vector3(1.15f, 1.15f, 0.8f), 0.3f);

    private static GameObject SawnOff() =>
        Fan(WeaponModels.SawnOff(), SawnOffPellets, SawnOffSpreadDegrees, new Vector3(1.2f, 1.2f, 0.78f), 0.32f);

    private static GameObject Rifle() =>
        Bullets(WeaponModels.Rifle(), new Vector3(1.08f, 1.08f, 0.88f), 0.04f, GameSounds.Gun_Rifle_Shot);

    private static GameObject Revolver() =>
        Bullets(WeaponModels.Revolver(), new Vector3(1.14f, 1.14f, 0.82f), 0.06f, GameSounds.Gun_Pistol_Shot);

    private static GameObject Carbine() =>
        Bullets(WeaponModels.Carbine(), new Vector3(1.05f, 1.05f, 0.92f), 0.03f, GameSounds.Gun_Rifle_Shot);

    private static GameObject Repeater() =>
        Bullets(WeaponModels.Repeater(), new Vector3(1.04f, 1.04f, 0.94f), 0.025f, GameSounds.Gun_Rifle_Shot);

    /// <summary>
    /// Adds the parts to the model it is given and returns that same object. The volume is fixed at
    /// 0.25, so callers differ only in recoil and sound.
    /// </summary>
    private static GameObject Bullets(GameObject go, Vector3 recoilScale, float recoilSeconds, string sound)
    {
        var factory = go.AddComponent<ProjectileFactory>();
        factory.projectileTemplate = TemplateRegistry.Get(TemplateNames.Projectile);
        factory.weaponFirePoint = Muzzle(go);
        Effects(go, recoilScale, recoilSeconds, sound, 0.25f);
        return go;
    }

    /// <summary>
    /// The shotgun and the sawn-off share the 0.07 second recoil and the shot sound; pellet count,
    /// spread, recoil scale and volume come from the caller.
    /// </summary>
    private static GameObject Fan(GameObject go, int pellets, float spreadDegrees, Vector3 recoilScale, float volume)
    {
        var factory = go.AddComponent<ShotgunProjectileFactory>();
        factory.projectileTemplate = TemplateRegistry.Get(TemplateNames.ShotgunPellet);
        factory.weaponFirePoint = Muzzle(go);
        factory.numberOfProjectiles = pellets;
        factory.spreadAngle = spreadDegrees;
        Effects(go, recoilScale, 0.07f, GameSounds.Gun_Shotgun_Shot, volume);
        return go;
    }

    /// <summary>
    /// A model without a child of this name stops the build with an exception, so no weapon is
    /// returned lacking a fire point.
    /// </summary>
    private static Transform Muzzle(GameObject weapon) =>
        weapon.transform.Find(WeaponModels.MuzzleName) ?? throw new InvalidOperationException($"{weapon.name} has no muzzle.");

    /// <summary>
    /// The recoil scale is per axis: the pistol's (1.12, 1.12, 0.85) targets 12% larger in X and Y
    /// and 15% smaller in Z.
    /// </summary>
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
