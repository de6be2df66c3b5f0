namespace Game.Reporting;

/// <summary>
/// The stages this run has been in, in the order first entered, one <see cref="StageVisit"/> each (a stage
/// entered again adds to its entry). Filled by <see cref="StageVisitTally"/>; started afresh with <see cref="Reset"/>.
/// </summary>
public static class StageTally
{
    private static readonly List<StageVisit> visits = new();

    public static IReadOnlyList<StageVisit> Visits => visits;

    /// <summary>The entry of the stage named <paramref name="name"/>, made on the first visit.</summary>
    public static StageVisit Enter(string name)
    {
        for (var i = 0; i < visits.Count; i++)
        {
            if (string.Equals(visits[i].name, name, StringComparison.Ordinal)) return visits[i];
        }

        var visit = new StageVisit(name);
        visits.Add(visit);
        return visit;
    }

    public static void Reset() => visits.Clear();
}
