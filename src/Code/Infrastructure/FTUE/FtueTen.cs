namespace Code.Infrastructure.FTUE;

/// <summary>Tutorial step 10: the wood door opened its zone.</summary>
public class FtueTen : Ftue
{
    public override void Execute() => Reach(10, "Player unlocked the zone that needed the second type of resource", "ftue_10");
}
