namespace Bleakmoor.Bench.Draw;

/// <summary>One picture the draw benchmark measures: built into a fresh engine, then stepped and drawn.</summary>
internal abstract class DrawScene
{
    public abstract string Name { get; }

    /// <summary>What it holds, for the printed line.</summary>
    public abstract string Description { get; }

    /// <summary>Frames simulated without drawing before the drawn warm-up, so a crowd can gather.</summary>
    public virtual int GatherFrames => 0;

    /// <summary>Builds it into the running engine (the engine was reset and the window made its backend).</summary>
    public abstract void Build();

    /// <summary>Called before each step with the seconds since the first measured frame's warm-up began.</summary>
    public virtual void BeforeStep(float seconds) { }

    /// <summary>Enemies alive and in the camera's picture now.</summary>
    public virtual int EnemiesInView() => 0;
}
