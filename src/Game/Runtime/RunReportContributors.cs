using Engine.Core;

namespace Game.Runtime;

/// <summary>The contributors asked to fill the run report at the end of a run, in the order they were added.</summary>
public static class RunReportContributors
{
    private static readonly List<IRunReportContributor> contributors = new();

    public static void Add(IRunReportContributor contributor)
    {
        ArgumentNullException.ThrowIfNull(contributor);
        if (!contributors.Contains(contributor)) contributors.Add(contributor);
    }

    public static void Remove(IRunReportContributor contributor) => contributors.Remove(contributor);

    public static void Clear() => contributors.Clear();

    /// <summary>Lets each contributor fill <paramref name="report"/>. A failing one is logged and skipped,
    /// so one broken section does not cost the whole report.</summary>
    public static void ContributeAll(RunReport report)
    {
        for (var i = 0; i < contributors.Count; i++)
        {
            try { contributors[i].Contribute(report); }
            catch (Exception e) { Log.Error($"Run report: {contributors[i].GetType().Name} failed: {e}"); }
        }
    }
}
