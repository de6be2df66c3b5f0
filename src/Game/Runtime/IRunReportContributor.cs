namespace Game.Runtime;

/// <summary>Adds a part of the game's state to the run report when the run ends (the bot, the stage ...).</summary>
public interface IRunReportContributor
{
    void Contribute(RunReport report);
}
