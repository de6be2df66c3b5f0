using Code.Infrastructure.UI;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.Utils;

/// <summary>The stage exit: a trigger volume that saves, closes the stage and loads the next one.</summary>
public class LoadSceneOnTrigger : Behaviour
{
    public LayerMask playerLayer;

    public string sceneName = "";

    public LoadingScreen? loadingScreen;

    public void Configure(LoadingScreen dependency) => loadingScreen = dependency;
}
