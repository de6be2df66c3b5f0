namespace Code.Infrastructure.FTUE;

/// <summary>Tutorial step 3: the first stage has started.</summary>
public class FtueThree : Ftue
{
    public override void Execute() => Reach(3, "First level is started", "ftue_3_4");
}
