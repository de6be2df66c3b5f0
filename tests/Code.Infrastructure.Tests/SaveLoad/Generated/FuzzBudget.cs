using System.Globalization;

namespace Code.Infrastructure.Tests.SaveLoad.Generated;

/// <summary>
/// How many generated documents a run feeds each loader: a few thousand in every test run, as many as
/// BLEAKMOOR_FUZZ_DOCUMENTS says in a long one (for example 100000, run by hand like a benchmark).
/// </summary>
public static class FuzzBudget
{
    public const string Variable = "BLEAKMOOR_FUZZ_DOCUMENTS";

    private const int Default = 3000;

    /// <summary>A safety net against a loader that hangs, not a speed check.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(10);

    public static int Documents =>
        int.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : Default;

    /// <summary>Runs <paramref name="sample"/>, failing when it has not ended within <see cref="Timeout"/>.</summary>
    public static void WithinTimeout(Action sample)
    {
        var run = Task.Run(sample);
        Assert.True(run.Wait(Timeout), $"A loader did not finish {Documents} documents within {Timeout}: it hangs.");
        run.GetAwaiter().GetResult();
    }
}
