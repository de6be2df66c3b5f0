using Code.Infrastructure.Enemies.Creation;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.EnvironmentUtils;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.UI;
using Code.Infrastructure.WeaponsStore;
using Game.Templates;

namespace Game.Stages;

/// <summary>What a stage scene was built from, for the bot and for tests.</summary>
public sealed class StageSceneParts
{
    public StageSceneParts(StageWorld world, PlayerRig rig, ResourcesMenu resourceBar)
    {
        this.world = world;
        this.rig = rig;
        this.resourceBar = resourceBar;
    }

    public StageWorld world { get; }

    public PlayerRig rig { get; }

    public ResourcesMenu resourceBar { get; }

    /// <summary>The weapons menu in the HUD's bottom-right corner.</summary>
    public PlayerWeaponsMenu weaponsMenu { get; internal set; } = null!;

    public PlayerResourcesBag bag { get; internal set; } = null!;

    /// <summary>The weapon store's menu, the one every store of the stage opens.</summary>
    public WeaponsStoreMenu store { get; internal set; } = null!;

    public FadeObstructingObjects fade { get; internal set; } = null!;

    public EnemyInstaller enemyInstaller { get; internal set; } = null!;

    public PauseHandler pauseHandler { get; internal set; } = null!;

    /// <summary>The settings menu Escape opens, which pauses through <see cref="pauseHandler"/>.</summary>
    public SettingsMenu settingsMenu { get; internal set; } = null!;
}
