namespace Code.Infrastructure.FTUE;

/// <summary>Tutorial step 5: the first tutorial rocks were picked up.</summary>
public class FtueFive : Ftue
{
    public override void Execute() => Reach(5, "Player gathered its first resources", "ftue_5_6");
}
