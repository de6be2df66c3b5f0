using Code.Infrastructure.ZoneSpawn;

namespace Code.Infrastructure.FTUE;

/// <summary>The wood silo of the tutorial's wood door: the first display of an amount above 0 (the first wood
/// paid in) reports the step; a display of 0, the door shown empty, reports nothing. Unlike other silos it
/// never hides its door: the tutorial's door always stands.</summary>
public class WoodDeposit_Ftue : WoodDeposit
{
    public FtueNine? ftue;

    public override void UpdateDisplay(int resources)
    {
        base.UpdateDisplay(resources);
        if (resources > 0) ftue?.Execute();
    }

    protected override void Awake()
    {
        ftue = Ftue.FromServices<FtueNine>();
        TakeDoorPoints();
        // The counter starts at "0/N" as every door's does, so that the door never shows a blank pill.
        ShowDeposited(0);
    }
}
