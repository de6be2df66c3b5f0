using Code.Application.Analytics;
using Code.Application.ContextPresenters;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.ExtensionMethods;
using Code.Infrastructure.SaveLoad;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.Utils;

/// <summary>
/// The stage exit: a trigger volume that, when the character walks in, brings the cover up, saves the game,
/// closes the stage in the context ("level_end") and loads <see cref="sceneName"/> once the cover is opaque.
/// It acts on the first entry only. A save that fails is logged and the stage change goes on, so the player
/// is never left behind the cover.
/// </summary>
public class LoadSceneOnTrigger : Behaviour
{
    public LayerMask playerLayer;

    public string sceneName = "";

    public LoadingScreen? loadingScreen;

    private bool entered;

    /// <summary>True once the character has walked in.</summary>
    public bool HasFired => entered;

    public void Configure(LoadingScreen dependency) => loadingScreen = dependency;

    protected override void OnTriggerEnter(Collider other)
    {
        if (entered || !playerLayer.value.IsInLayerMask(other.gameObject)) return;
        entered = true;
        loadingScreen?.FadeIn(LoadNext);
        Leave();
        if (loadingScreen is null) LoadNext();
    }

    private void Leave()
    {
        SaveGame();
        var services = ServiceLocator.Instance;
        new EndStage(services.GetService<GameContext>(), services.GetService<IAnalyticsProvider>()).Execute();
    }

    private static void SaveGame()
    {
        var saver = FindObjectOfType<GameSaver>(true);
        if (saver is null)
        {
            Log.Warning("[LoadSceneOnTrigger] The stage has no game saver; leaving it unsaved.");
            return;
        }
        try
        {
            saver.SaveGame();
        }
        catch (Exception e)
        {
            Log.Error($"[LoadSceneOnTrigger] The game could not be saved at the stage exit; going on to the next stage: {e}");
        }
    }

    private void LoadNext() => SceneManager.LoadSceneAsync(sceneName);
}
