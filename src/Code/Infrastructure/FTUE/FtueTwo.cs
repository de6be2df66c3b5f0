namespace Code.Infrastructure.FTUE;

/// <summary>Tutorial step 2: the start found no saved game and waits on the title.</summary>
public class FtueTwo : Ftue
{
    public override void Execute() => Reach(2, "Game settings are loaded", "ftue_2_3");
}
