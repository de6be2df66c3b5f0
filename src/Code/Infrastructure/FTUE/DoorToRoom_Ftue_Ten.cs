using Code.Infrastructure.ZoneSpawn;

namespace Code.Infrastructure.FTUE;

/// <summary>The tutorial's wood door: the step is reported before the door's own opening runs.</summary>
public class DoorToRoom_Ftue_Ten : DoorToRoom
{
    public FtueTen? ftue;

    public bool isFtueCompleted;

    public override void SpawnZone()
    {
        SendFtue();
        base.SpawnZone();
    }

    public void SendFtue()
    {
        if (isFtueCompleted) return;
        ftue ??= Ftue.FromServices<FtueTen>();
        ftue.Execute();
        isFtueCompleted = true;
    }
}
