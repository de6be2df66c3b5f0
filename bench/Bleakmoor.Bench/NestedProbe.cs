using Engine.Core;

namespace Bleakmoor.Bench;

/// <summary>
/// A probe on the frame loop that reads a running figure (a clock, the bytes allocated) round each callback and
/// hands on each callee's own share: a callback made inside another (a trigger report inside the physics step)
/// counts for itself, not for the outer one. Deeper than <see cref="MaxDepth"/>, calls count in the outer.
/// </summary>
public abstract class NestedProbe : ICallbackProbe
{
    private const int MaxDepth = 16;

    private readonly long[] enteredAt = new long[MaxDepth];
    private readonly long[] inner = new long[MaxDepth];
    private int depth;

    /// <summary>The figure summed over the outermost callbacks.</summary>
    public long Total { get; private set; }

    public void Enter(object callee)
    {
        if (depth < MaxDepth)
        {
            enteredAt[depth] = Read();
            inner[depth] = 0;
        }
        depth++;
    }

    public void Leave(object callee)
    {
        depth--;
        if (depth >= MaxDepth || depth < 0) return;
        var all = Read() - enteredAt[depth];
        if (depth > 0) inner[depth - 1] += all;
        else Total += all;
        Add(callee, all - inner[depth]);
    }

    /// <summary>The running figure now.</summary>
    protected abstract long Read();

    /// <summary>What <paramref name="callee"/>'s call took of the figure, the calls made inside it left out.</summary>
    protected abstract void Add(object callee, long own);
}
