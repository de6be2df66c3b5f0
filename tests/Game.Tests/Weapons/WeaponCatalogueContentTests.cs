/*
 * Checks the shipped weapon catalogue for consistency with itself, with the domain model's
 * starting weapon and with the templates and pictures the game registers. Most tests load it
 * through WeaponCatalogue.Load and walk its items; the last one puts a one-weapon catalogue into
 * the shared service locator and expects the stage check to refuse it. Engine state and loaded
 * resources are static, so they are cleared around each test.
 */
using Code.Application.PlayerPresenters.WeaponPresenters;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Player;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art.Icons;
using Game.Stages;
using Game.Templates;
using Player = Code.Domain.Player;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Tests.Weapons;

/// <summary>The shipped weapon catalogue as the game reads it, and what it names in the game's content.</summary>
public sealed class WeaponCatalogueContentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before every one of them and Dispose
    /// after it.
    /// </summary>
    public WeaponCatalogueContentTests()
    {
        EngineLoop.Reset();
        Resources.Unload();
    }

    public void Dispose() => Resources.Unload();

    [Fact]
    public void TheStartingPistol_IsOwnedAtLevelOne_WithTheFiguresTheModelHandsEveryNewPlayer()
    {
        // A new domain player carries its own copy of the pistol's figures; comparing it with the
        // catalogue keeps the two sources from drifting apart.
        var starting = new Player().Weapon;

        var item = WeaponCatalogue.Load().GetWeaponItemById(Player.StartingWeaponId);

        Assert.True(item.IsUnlocked);
        Assert.Equal(1, item.WeaponLevel);
        Assert.Equal((starting.Damage, starting.FireRateInSeconds), (item.Damage, item.FireRateInSeconds));
        Assert.Equal(Code.Infrastructure.Mappers.MapWeaponType.ToInfraestructure(starting.Type), item.Type);
        Assert.Equal(TemplateNames.WeaponPistol, item.WeaponTemplate);
    }

    [Fact]
    public void EveryWeapon_HasFourToSixLevels_BoughtFromStagesOneToFive_NeverCheaperOrWeakerThanTheLevelBefore()
    {
        foreach (var item in WeaponCatalogue.Load().GetWeapons())
        {
            Assert.InRange(item.MaxLevel, 4, 6);
            // The index starts at zero while levels are spoken of from one, hence level + 1 in the
            // messages: index 1 is level 2 and is compared with index 0.
            for (var level = 0; level < item.MaxLevel; level++)
            {
                var figures = item.GetLevelConfiguration(level);
                Assert.InRange(figures.requiredProgress, 1, 5);
                if (level == 0) continue;
                var before = item.GetLevelConfiguration(level - 1);
                // Equal progress is allowed, so two levels may open at the same stage, whereas
                // price and strength must strictly rise.
                Assert.True(figures.requiredProgress >= before.requiredProgress, $"{item.Id} level {level + 1} comes at an earlier stage");
                Assert.True(figures.price > before.price, $"{item.Id} level {level + 1} is not dearer");
                // Strength is damage divided by the seconds between shots, so a level may hit for
                // less if it fires enough faster: 3 damage every 0.5 s makes 6 per second.
                Assert.True(figures.damage / figures.fireRateInSeconds > before.damage / before.fireRateInSeconds, $"{item.Id} level {level + 1} is not stronger");
            }
        }
    }

    [Fact]
    public void EveryWeapon_HasAModelAndAnIconOfItsOwn_AndTheCatalogueHoldsPistolsShotgunsAndRifles()
    {
        GameTemplates.EnsureRegistered();
        // A scene with no content of its own, for the models instantiated below.
        SceneManager.LoadScene("Weapon Bench", _ => { });
        var kinds = new List<string>();
        var meshes = new HashSet<string>(StringComparer.Ordinal);
        var weapons = WeaponCatalogue.Load().GetWeapons();

        foreach (var item in weapons)
        {
            var model = TemplateRegistry.Get(item.WeaponTemplate).Instantiate();
            var projectiles = model.GetComponent<IProjectileFactory>();
            Assert.True(projectiles is not null && model.GetComponent<PlayerWeaponVfx>() is not null && model.GetComponent<PlayerWeaponSfx>() is not null, item.Id);
            // A shotgun is recognised by the projectile factory on its model, whatever its item
            // type says; of the rest, rifles go by type and anything else counts as a pistol.
            kinds.Add(projectiles is ShotgunProjectileFactory ? "shotgun" : item.Type == WeaponType.Rifle ? "rifle" : "pistol");
            // Add returns false when the set already holds the same shape, which is how two
            // weapons built alike are found.
            Assert.True(meshes.Add(Shape(model)), $"{item.Id}'s model looks like another's");
            Assert.True(PictureRegistry.TryGet(item.Icon, out _), $"{item.Id}'s icon {item.Icon} is not a picture");
        }

        Assert.True(weapons.Count >= 6);
        Assert.Equal(weapons.Count, weapons.Select(w => w.WeaponTemplate).Distinct().Count());
        Assert.Equal(weapons.Count, weapons.Select(w => w.Icon).Distinct().Count());
        // Order sorts the names, so the expected list is alphabetical and not in catalogue order.
        Assert.Equal(["pistol", "rifle", "shotgun"], kinds.Distinct().Order());
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    /// <summary>
    /// Each case spoils one name and keeps the other valid, so the message can only come from the
    /// name under test. The weapon's position in the message counts from one.
    /// </summary>
    [Theory]
    [InlineData("Weapon_None", "Pistol", "Repositories/WeaponItemRepository.json: weapon 1 ('Gun') weaponTemplate 'Weapon_None' is not a model the game has.")]
    [InlineData(TemplateNames.WeaponPistol, "NoPicture", "Repositories/WeaponItemRepository.json: weapon 1 ('Gun') icon 'NoPicture' is not a picture the game has.")]
    public void AStage_IsRefused_WhenTheCatalogueNamesAModelOrIconTheGameLacks(string template, string icon, string message)
    {
        GameTemplates.EnsureRegistered();
        var services = ServiceLocator.Instance;
        // The registered catalogue is taken out first, so that the check finds the one-weapon
        // catalogue in its place.
        services.UnregisterService<WeaponItemRepository>();
        services.RegisterService(new WeaponItemRepository(
            [new WeaponItem(new WeaponId("Gun"), 1, "Gun", true, WeaponType.Pistol, template, icon, [new WeaponLevelConfiguration(1, 0.5f, 3, 0)])]));
        try
        {
            var error = Assert.Throws<InvalidDataException>(StageWeaponChecks.Check);
            Assert.Equal(message, error.Message);
        }
        finally
        {
            // Runs even when an assertion fails, so the made-up catalogue does not stay in the
            // shared locator for later tests.
            services.UnregisterService<WeaponItemRepository>();
        }
    }

    // The model's parts as shape names, in order: two models built alike give the same.
    private static string Shape(GameObject model) =>
        string.Join(",", model.GetComponentsInChildren<MeshRenderer>().Select(r => r.gameObject.name + ":" + r.mesh!.GetHashCode()));
}
