using Code.Infrastructure.Enemies.Creation;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.EnvironmentUtils;
using Code.Infrastructure.Installers;
using Code.Infrastructure.Installers.Stages;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Game.Templates;
using Game.Templates.Pickups;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Stages;

/// <summary>
/// Builds a stage scene around a layout: the stage's world (<see cref="StageBuilder"/>), the player's rig at
/// the start with what a stage adds to the character (the bag, the pickup detector, the view fading), the
/// resource bar, the weapons menu, the weapon store's menu, and the stage root whose installers wire it all before
/// anything starts — the player's first, then the enemy creation, then the rooms' spawners, then the weapons and
/// the store, then the liche upgrades.
/// </summary>
public static class StageScene
{
    /// <summary>Metres round the character within which pickups are claimed.</summary>
    public const float HarvestRadius = 6f;

    public static StageSceneParts Build(string stageName)
    {
        // Every content file of the stage is read and checked before the first object is made.
        var layout = StageLayoutReader.Load(stageName);
        StageRoomChecks.Check(layout, stageName);
        GameContent.EnsureRegistered();
        GameLayers.ApplyCollisionRules();
        GameTemplates.EnsureRegistered();
        ContentTemplates.EnsureRegistered();
        StageServices.Ensure();
        StageWeaponChecks.Check();
        Navigation.settings = GameLayers.Navigation(cellSize: 0.5f, agentRadius: 0.45f);
        var world = StageBuilder.Build(layout);
        var rig = TemplateRegistry.Get(TemplateNames.Player).Instantiate(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity).GetComponent<PlayerRig>()!;
        rig.PlaceCharacter(world.playerStart);
        var parts = new StageSceneParts(world, rig, ResourceBarTemplate.Build())
        {
            weaponsMenu = WeaponsMenuTemplate.Build(),
            store = WeaponStoreMenuTemplate.Build(),
        };
        EquipCharacter(rig.character, parts);
        AddRoot(layout, parts);
        StageAmbience.Add(layout.look, parts.pauseHandler);
        StageContextParts.Add();
        StageDeveloperParts.Add();
        return parts;
    }

    private static void EquipCharacter(GameObject character, StageSceneParts parts)
    {
        parts.bag = character.AddComponent<PlayerResourcesBag>();
        var harvester = character.AddComponent<PlayerResourcesHarvester>();
        harvester.resourcesLayer = LayerMask.Bit(GameLayers.Pickup);
        harvester.radarRadius = HarvestRadius;
        var fade = character.AddComponent<FadeObstructingObjects>();
        fade.blockingObjectsLayer = GameLayers.EnvironmentMask;
        fade.raySize = 0.45f;
        fade.dissolveAmount = 0.3f;
        parts.fade = fade;
    }

    // The installers run in child order when the root wakes, after every object of the scene is built.
    private static void AddRoot(StageLayout layout, StageSceneParts parts)
    {
        var enemies = new GameObject("Enemies");
        parts.enemyInstaller = enemies.AddComponent<EnemyInstaller>();
        parts.pauseHandler = enemies.AddComponent<PauseHandler>();
        parts.settingsMenu = StageSettingsParts.Add(parts.pauseHandler);
        StageSaving.Add();
        var root = new GameObject("Stage Root");
        root.AddComponent<GameSceneInstaller>();
        Child<PlayerInstaller>(root, "Player Installer").timePerDeposit = layout.timePerDeposit;
        Child<EnemySpawnersInstaller>(root, "Enemy Spawners Installer");
        Child<StageInstaller>(root, "Stage Installer").roomRepositoryName = layout.roomRepositoryName;
        Child<SaveLoadInstaller>(root, "Save Load Installer");
        Child<LicheUpgradesInstaller>(root, "Liche Upgrades Installer");
        Child<SceneLoaderInstaller>(root, "Scene Loader Installer");
    }

    private static T Child<T>(GameObject root, string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        return go.AddComponent<T>();
    }
}
