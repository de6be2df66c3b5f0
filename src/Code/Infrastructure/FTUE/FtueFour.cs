namespace Code.Infrastructure.FTUE;

/// <summary>Tutorial step 4: the first pack of enemies came out.</summary>
public class FtueFour : Ftue
{
    public override void Execute() => Reach(4, "First pack of enemies spawned", "ftue_4_5");
}
