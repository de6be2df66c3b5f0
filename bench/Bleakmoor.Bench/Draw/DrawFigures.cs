namespace Bleakmoor.Bench.Draw;

/// <summary>What one measured run of drawn frames gave, per frame.</summary>
internal readonly record struct DrawFigures(double Fps, double MsPerFrame, double StepMs, double MainThreadMs, double DrawCalls, double Triangles,
    double Instances, double Particles, double BytesPerFrame, int EnemiesInView)
{
    /// <summary>The run with the median frame rate (the middle one of three); its other figures come with it.</summary>
    public static DrawFigures Median(IReadOnlyList<DrawFigures> runs)
    {
        var sorted = new List<DrawFigures>(runs);
        sorted.Sort((a, b) => a.Fps.CompareTo(b.Fps));
        return sorted[sorted.Count / 2];
    }
}
