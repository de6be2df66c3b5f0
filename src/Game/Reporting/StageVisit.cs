namespace Game.Reporting;

/// <summary>What the run did in one stage: game seconds spent there, kills, deaths, and how many of its doors
/// stood open when the player last was there.</summary>
public sealed class StageVisit
{
    public StageVisit(string name) => this.name = name;

    public string name { get; }

    public float seconds { get; internal set; }

    public int kills { get; internal set; }

    public int deaths { get; internal set; }

    public int doorsOpened { get; internal set; }
}
