using Code.Domain.Enemies.Spawn;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Enemies.Creation;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.ExtensionMethods;
using Code.Infrastructure.LevelsData;
using Engine.Core;

namespace Code.Infrastructure.Installers.Stages;

/// <summary>
/// Configures every room of the stage from the stage's room repository ("Repositories/" followed by
/// <see cref="roomRepositoryName"/>): each room's spawners get their models and actions, tracked by the
/// pause handler. Stands after the enemy creation installer under the stage root.
/// </summary>
public class StageInstaller : Installer
{
    private const string RepositoriesFolder = "Repositories/";

    /// <summary>The stage's room repository (scene value).</summary>
    public string roomRepositoryName = "";

    // Made once: the spawner models write their errors to the engine log through it.
    private static readonly Action<string> LogError = Log.Error;

    public override void Install(ServiceLocator serviceLocator)
    {
        SpawnerLog.ErrorSink = LogError;
        var repository = ResourcesExtensions.LoadNewInstance<RoomRepository>(RepositoriesFolder + roomRepositoryName);
        var configurators = FindObjectsOfType<RoomConfigurator>(true);
        var installer = Require<EnemyInstaller>();
        var pauseHandler = Require<PauseHandler>();
        for (var i = 0; i < configurators.Length; i++)
        {
            configurators[i].Configure(repository, installer, pauseHandler);
        }
    }
}
