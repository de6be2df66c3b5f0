namespace Code.Infrastructure.FTUE;

/// <summary>Tutorial step 7: the rocks door opened the second zone.</summary>
public class FtueSeven : Ftue
{
    public override void Execute() => Reach(7, "Player unlocked the second zone", "ftue_7_8");
}
