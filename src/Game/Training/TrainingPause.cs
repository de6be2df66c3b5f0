using Code.Application;
using Code.Infrastructure.EnemySpawners;
using Engine.Core;

namespace Game.Training;

/// <summary>The yard's pause: the scene's pause handler holds the player, and the dummies stand where they are.</summary>
public sealed class TrainingPause : IPauseHandler
{
    private readonly PauseHandler pauseHandler;

    public TrainingPause(PauseHandler pauseHandler) => this.pauseHandler = pauseHandler;

    public void Pause()
    {
        pauseHandler.Pause();
        SetDummiesStopped(true);
    }

    public void Resume()
    {
        pauseHandler.Resume();
        SetDummiesStopped(false);
    }

    private static void SetDummiesStopped(bool stopped)
    {
        foreach (var dummy in EngineObject.FindObjectsOfType<TrainingDummy>(true)) dummy.isStopped = stopped;
    }
}
