/*
 * Instantiates the registered templates in a bare scene and checks that they come up cleanly and
 * carry the right parts. Begin must run first in each test, since it registers the templates and
 * the services they look up. Log messages above Info are gathered in a list, because the engine's
 * error count alone does not show warnings. Two tests walk the whole registry, and the others look
 * closely at the weapons, up to firing the shotgun at a dummy.
 */
using System.Numerics;
using Code.Application.GameReview;
using Code.Application.PlayerPresenters.WeaponPresenters;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Player;
using Code.Infrastructure.Weapons;
using Engine.Audio;
using Game.Art.Sounds;
using Engine.Core;
using Game.Templates;
using Game.Tests.Reviews;
using WorldPositionDomain;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Tests.Templates;

public class TemplateTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> problems = new();

    /// <summary>
    /// Builds the setting in order: the engine is reset first, then templates and collision rules
    /// are set, then the scene is loaded. The log handler comes last, so messages from the setup
    /// itself are not counted.
    /// </summary>
    private void Begin()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
        GameTemplates.RegisterAll();
        GameLayers.ApplyCollisionRules();
        SceneManager.LoadScene("Template Bench", _ => { });
        // The menus fetch what the start scene registers for the whole run.
        ServiceLocator.Instance.Clear();
        ServiceLocator.Instance.RegisterService(new GameContext());
        ServiceLocator.Instance.RegisterService<IGameReview>(new Game.Tests.Reviews.RecordingReview());
        Log.MessageLogged += Note;
    }

    private void Note(LogLevel level, string text)
    {
        if (level != LogLevel.Info) problems.Add(text);
    }

    [Fact]
    public void EveryRegisteredTemplate_Instantiates_WithoutAnErrorOrAWarning()
    {
        Begin();
        // Walks a copy of the names, so a template that registers another while being made cannot
        // upset the loop.
        var names = new List<string>(TemplateRegistry.Names);
        Assert.NotEmpty(names);

        foreach (var name in names)
        {
            var made = TemplateRegistry.Get(name).Instantiate();
            Assert.True(made != null, name);
            // Checked after each template, so the failure names the one that caused it along with
            // the messages gathered so far.
            Assert.True(EngineLoop.ErrorsCaught == 0, $"{name}: {string.Join(" | ", problems)}");
            // Removed at once, so that each template comes up without the previous one beside it.
            EngineObject.DestroyImmediate(made);
        }

        Log.MessageLogged -= Note;
        // Warnings do not raise the error count, so they are caught here, after the whole walk.
        Assert.Empty(problems);
    }

    [Fact]
    public void EverySoundATemplateNames_IsOneOfTheGamesRegisteredSounds()
    {
        Begin();
        // Brings in the stage and game content as well, so the walk covers their templates and the
        // sound registry is filled before it is asked.
        Game.Stages.ContentTemplates.EnsureRegistered();
        GameContent.EnsureRegistered();
        // A set, since many templates share a sound. Ordinal comparison keeps ids that differ just
        // in case apart.
        var named = new SortedSet<string>(StringComparer.Ordinal);

        foreach (var name in new List<string>(TemplateRegistry.Names))
        {
            var made = TemplateRegistry.Get(name).Instantiate();
            // Passing true includes inactive children, so a sound on a part that starts hidden is
            // checked too.
            foreach (var c in made.GetComponentsInChildren<WeaponSoundEffects>(true)) named.Add(c.shotSfx);
            foreach (var c in made.GetComponentsInChildren<PlayerSfx>(true)) named.Add(c.damageSoundId);
            foreach (var c in made.GetComponentsInChildren<TransformationVfx>(true)) named.Add(c.beastSoundId);
            foreach (var c in made.GetComponentsInChildren<Code.Infrastructure.Enemies.EnemySfx>(true)) named.Add(c.deathSoundId);
            EngineObject.DestroyImmediate(made);
        }

        Log.MessageLogged -= Note;
        // One known sound from each of the four component types must turn up. Without this, a walk
        // that found no components would pass, as the check below accepts an empty set.
        Assert.Superset(new SortedSet<string>([GameSounds.Gun_Pistol_Shot, GameSounds.Male_Character_Damaged, GameSounds.Werewolf_Attack, GameSounds.Enemy_Defeated]), named);
        Assert.All(named, id => Assert.True(SoundRegistry.Contains(id), $"'{id}' is not a registered sound"));
    }

    [Theory]
    [InlineData(TemplateNames.WeaponPistol, typeof(ProjectileFactory), GameSounds.Gun_Pistol_Shot)]
    [InlineData(TemplateNames.WeaponShotgun, typeof(ShotgunProjectileFactory), GameSounds.Gun_Shotgun_Shot)]
    [InlineData(TemplateNames.WeaponRifle, typeof(ProjectileFactory), GameSounds.Gun_Rifle_Shot)]
    [InlineData(TemplateNames.WeaponRevolver, typeof(ProjectileFactory), GameSounds.Gun_Pistol_Shot)]
    [InlineData(TemplateNames.WeaponSawnOff, typeof(ShotgunProjectileFactory), GameSounds.Gun_Shotgun_Shot)]
    [InlineData(TemplateNames.WeaponCarbine, typeof(ProjectileFactory), GameSounds.Gun_Rifle_Shot)]
    [InlineData(TemplateNames.WeaponRepeater, typeof(ProjectileFactory), GameSounds.Gun_Rifle_Shot)]
    public void EachWeaponModel_CarriesItsFactory_ItsShotEffect_AndItsSound(string name, Type factoryType, string sound)
    {
        Begin();

        var weapon = TemplateRegistry.Get(name).Instantiate();

        var factories = weapon.GetComponents<IProjectileFactory>();
        // A single factory per model, so a lookup through the interface has no second one to pick
        // by mistake.
        Assert.Single(factories);
        Assert.IsType(factoryType, factories[0]);
        Assert.Equal(sound, Assert.Single(weapon.GetComponents<WeaponSoundEffects>()).shotSfx);
        var vfx = Assert.Single(weapon.GetComponents<WeaponVfx>());
        Assert.NotNull(vfx.muzzleFlash);
        // The muzzle is the model's own, ahead of the grip.
        Assert.True(vfx.muzzleTransform.parent == weapon.transform && vfx.muzzleTransform.localPosition.Z > 0.3f);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void TheShotgunsFan_HitsADummyAhead_WithEveryPellet_EachCarryingTheFullDamage()
    {
        Begin();
        var dummy = TemplateRegistry.Get(TemplateNames.TrainingDummy).Instantiate(new Vector3(0f, 0f, 3.5f), Rotations.Euler(0f, 180f, 0f))
            .GetComponent<Game.Training.TrainingDummy>()!;
        var shotgun = TemplateRegistry.Get(TemplateNames.WeaponShotgun).Instantiate(new Vector3(0f, 1.3f, 0f), Quaternion.Identity);
        var factory = shotgun.GetComponent<ShotgunProjectileFactory>()!;

        // Each pellet carries a damage of 4, which the total below multiplies by the number of
        // pellets.
        factory.Create(new WorldPosition(0f, 0f, 1f), 4, 0f);
        Assert.Equal(WeaponTemplates.ShotgunPellets, EngineObject.FindObjectsOfType<ShotgunProjectile>().Length);
        // Half a second of flight covers the 3.5 m to the dummy.
        for (var i = 0; i < 30; i++) EngineLoop.Step(1f / 60f);

        Assert.Equal(WeaponTemplates.ShotgunPellets, dummy.hits);
        // The damage is per pellet and not shared out: with 5 pellets the total would be 20, not
        // 4.
        Assert.Equal(WeaponTemplates.ShotgunPellets * 4, dummy.damageTaken);
        Assert.Equal("Projectile", dummy.lastSource);
        // Pellets have to be gone once they hit, so none is left to strike a second time.
        Assert.Empty(EngineObject.FindObjectsOfType<ShotgunProjectile>());
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }
}
