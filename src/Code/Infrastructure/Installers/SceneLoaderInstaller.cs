using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.UI;
using Code.Infrastructure.Utils;

namespace Code.Infrastructure.Installers;

/// <summary>Gives the stage's exits the run's loading screen, inactive ones too.</summary>
public class SceneLoaderInstaller : Installer
{
    public override void Install(ServiceLocator serviceLocator)
    {
        var exits = FindObjectsOfType<LoadSceneOnTrigger>(true);
        if (exits.Length == 0) return;
        var cover = serviceLocator.GetService<LoadingScreen>();
        foreach (var exit in exits) exit.Configure(cover);
    }
}
