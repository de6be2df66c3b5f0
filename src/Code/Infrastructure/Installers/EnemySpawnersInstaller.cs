using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Enemies.Creation;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.ExtensionMethods;

namespace Code.Infrastructure.Installers;

/// <summary>
/// Sets up enemy creation for the stage: a fresh copy of the enemy repository
/// ("Repositories/EnemyRepository"), the scene's pause handler and the game context, handed to the scene's
/// one <see cref="EnemyInstaller"/>.
/// </summary>
public class EnemySpawnersInstaller : Installer
{
    /// <summary>Where the enemy kinds are read from.</summary>
    public const string EnemyRepositoryPath = "Repositories/EnemyRepository";

    public override void Install(ServiceLocator serviceLocator)
    {
        var repository = ResourcesExtensions.LoadNewInstance<EnemyRepository>(EnemyRepositoryPath);
        var pauseHandler = Require<PauseHandler>();
        var installer = Require<EnemyInstaller>();
        installer.Configure(repository, pauseHandler, serviceLocator.GetService<GameContext>());
    }
}
