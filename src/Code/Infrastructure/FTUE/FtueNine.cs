namespace Code.Infrastructure.FTUE;

/// <summary>Tutorial step 9: the first wood went into the tutorial's wood door.</summary>
public class FtueNine : Ftue
{
    public override void Execute() => Reach(9, "Player placed the second type of resource into the next zone's door", "ftue_9_10");
}
