namespace Code.Infrastructure.Installers;

/// <summary>
/// The composition root of a stage scene: runs the stage's installers (the player's first), which only
/// read the services registered by the start scene and wire the scene's components.
/// </summary>
public class GameSceneInstaller : GeneralInstaller
{
    protected override void DoInstallDependencies()
    {
    }

    protected override void DoStart()
    {
    }
}
