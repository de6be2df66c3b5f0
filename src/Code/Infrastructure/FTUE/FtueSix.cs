namespace Code.Infrastructure.FTUE;

/// <summary>Tutorial step 6: the first rocks went into the tutorial's rocks door.</summary>
public class FtueSix : Ftue
{
    public override void Execute() => Reach(6, "Player placed the gathered resources into the next zone's door", "ftue_6_7");
}
