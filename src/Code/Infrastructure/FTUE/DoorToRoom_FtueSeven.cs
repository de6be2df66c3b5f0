using Code.Infrastructure.ZoneSpawn;

namespace Code.Infrastructure.FTUE;

/// <summary>The tutorial's rocks door: once it has opened, the second zone counts as unlocked.</summary>
public class DoorToRoom_FtueSeven : DoorToRoom
{
    public FtueSeven? ftue;

    public bool isFtueCompleted;

    public override void SpawnZone()
    {
        base.SpawnZone();
        if (isFtueCompleted) return;
        ftue ??= Ftue.FromServices<FtueSeven>();
        ftue.Execute();
        isFtueCompleted = true;
    }
}
