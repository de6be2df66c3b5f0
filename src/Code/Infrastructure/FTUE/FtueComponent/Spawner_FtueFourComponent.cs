using Code.Infrastructure.EnemySpawners;
using WorldPositionDomain;

namespace Code.Infrastructure.FTUE.FtueComponent;

/// <summary>A spawner of the first pack of enemies: its first batch, once its effects play, reports the step.</summary>
public class Spawner_FtueFourComponent : Spawner
{
    public FtueFour? ftue;

    public bool isFtueCompleted;

    public override void DoSpawnEffects(List<WorldPosition> positions)
    {
        base.DoSpawnEffects(positions);
        if (isFtueCompleted) return;
        ftue ??= Ftue.FromServices<FtueFour>();
        ftue.Execute();
        isFtueCompleted = true;
    }
}
