namespace Code.Infrastructure.FTUE;

/// <summary>Tutorial step 8: the first tutorial wood was picked up.</summary>
public class FtueEight : Ftue
{
    public override void Execute() => Reach(8, "Player gathered its second type of resources", "ftue_8_9");
}
