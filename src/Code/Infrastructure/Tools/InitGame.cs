using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.FTUE;
using Code.Infrastructure.SaveLoad.Persistance;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.Tools;

/// <summary>
/// Decides at launch where the game goes. A saved game goes straight to its stage behind the opaque cover;
/// without one the title waits for its start button, which starts the first stage behind a cover that fades
/// in. The saved stage is matched exactly against <see cref="stageScenes"/>: an empty name counts as no saved
/// stage, any other name the build does not hold as a stage opens <see cref="firstScene"/>. The button acts
/// on its first press only.
/// </summary>
public class InitGame : Behaviour
{
    public const string GameDataName = "GameData";

    public string firstScene = "";

    public Button? startGameButton;

    /// <summary>The names of the stage scenes a saved game may name.</summary>
    public string[] stageScenes = [];

    private bool started;

    /// <summary>True once the start button started the new game.</summary>
    public bool HasStarted => started;

    /// <summary>The scene a saved stage name opens: the stage of exactly that name, or else the first stage.</summary>
    public string SceneFor(string savedStage) =>
        Array.IndexOf(stageScenes, savedStage) >= 0 ? savedStage : firstScene;

    protected override void Start()
    {
        var storage = new FileDataStorage(new JsonRecordSerializer());
        var saved = storage.GetData<GameData>(GameDataName);
        var context = ServiceLocator.Instance.GetService<GameContext>();
        if (saved is not null && saved.CurrentWorldId.Length > 0)
        {
            context.UserContext.totalSessions++;
            Cover().Show();
            var scene = SceneFor(saved.CurrentWorldId);
            if (!string.Equals(scene, saved.CurrentWorldId, StringComparison.Ordinal))
            {
                Log.Warning($"[InitGame] The saved stage \"{saved.CurrentWorldId}\" is not a stage of this game; starting at {scene}.");
            }
            SceneManager.LoadSceneAsync(scene);
            return;
        }
        startGameButton?.onClick.AddListener(StartNewGame);
        context.UserContext.totalSessions++;
        var step = new FtueTwo();
        step.Configure(context);
        step.Execute();
        if (GameRestart.TakeNewGameRequest()) Begin(fadeIn: false);
    }

    /// <summary>The start button's work: the terms are taken as accepted and the first stage loads once covered.</summary>
    public void StartNewGame() => Begin(fadeIn: true);

    private void Begin(bool fadeIn)
    {
        if (started) return;
        started = true;
        ServiceLocator.Instance.GetService<GameContext>().UserContext.hasAcceptedTerms = true;
        if (fadeIn)
        {
            Cover().FadeIn(LoadFirstScene);
            return;
        }
        Cover().Show();
        LoadFirstScene();
    }

    private void LoadFirstScene() => SceneManager.LoadSceneAsync(firstScene);

    private static LoadingScreen Cover() => ServiceLocator.Instance.GetService<LoadingScreen>();
}
