using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.Tools;

/// <summary>
/// A developer's jump to another scene: a press of <see cref="button"/> loads <see cref="sceneName"/> in the
/// current scene's place, without the loading screen and without saving. Only a stage may be jumped to: the
/// start scene registers the run's services, and opening it a second time would register them twice, so it is
/// refused, as is a name the build does not hold. The first press counts; the scene is going by the next.
/// </summary>
public class SceneLoaderButton : Behaviour
{
    public Button? button;

    /// <summary>The scene a press opens (scene value).</summary>
    public string sceneName = "";

    private bool loading;

    /// <summary>True once a press has asked for the scene.</summary>
    public bool IsLoading => loading;

    /// <summary>Whether a press would open <see cref="sceneName"/>: a scene of the build other than the start scene.</summary>
    public bool CanLoad => SceneManager.GetEntry(sceneName) is { } entry && entry.buildIndex != GameRestart.StartSceneIndex;

    public void LoadScene()
    {
        if (loading) return;
        var entry = SceneManager.GetEntry(sceneName);
        if (entry is null)
        {
            Log.Error($"[SceneLoaderButton] \"{sceneName}\" is not a scene of this build.");
            return;
        }
        if (entry.buildIndex == GameRestart.StartSceneIndex)
        {
            Log.Warning($"[SceneLoaderButton] \"{sceneName}\" is the start scene, which registers the run's services once: only stages can be jumped to.");
            return;
        }
        loading = true;
        Log.Info($"[SceneLoaderButton] Jumping to {sceneName}.");
        SceneManager.LoadSceneAsync(sceneName);
    }

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        button?.onClick.AddListener(LoadScene);
    }
}
