using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A canvas as one layout run sorts it: its key (screen canvases above world ones, far before near, then
/// sorting order), its place in the registration order to break ties, and a world canvas's projected
/// anchor, so it is projected once a run.
/// </summary>
internal struct CanvasEntry
{
    /// <summary>By key, then by registration; one delegate for good, so sorting allocates nothing.</summary>
    public static readonly Comparison<CanvasEntry> ByKeyThenSequence = Compare;

    public Canvas canvas;
    // Doubles: a float of 1e9 steps in 64s, so nearby sorting orders of screen canvases would tie.
    public double key;
    public int sequence;
    public Vector3 at;
    public bool inFront;

    private static int Compare(CanvasEntry a, CanvasEntry b)
    {
        var byKey = a.key.CompareTo(b.key);
        return byKey != 0 ? byKey : a.sequence.CompareTo(b.sequence);
    }
}
