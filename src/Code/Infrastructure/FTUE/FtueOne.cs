namespace Code.Infrastructure.FTUE;

/// <summary>Tutorial step 1: the game was opened (the context is loaded or made).</summary>
public class FtueOne : Ftue
{
    public override void Execute() => Reach(1, "The game is opened", "ftue_1_2");
}
