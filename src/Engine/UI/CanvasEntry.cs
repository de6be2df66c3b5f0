using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A canvas as one layout run sorts it: its key (screen canvases above world ones, far before near, then
/// sorting order), its place in the registration order to break ties, and a world canvas's projected
/// anchor, so it is projected once a run.
/// </summary>
internal struct CanvasEntry
{
    public static readonly IComparer<CanvasEntry> Comparer = new ByKey();

    public Canvas canvas;
    // Doubles: a float of 1e9 steps in 64s, so nearby sorting orders of screen canvases would tie.
    public double key;
    public int sequence;
    public Vector3 at;
    public bool inFront;

    private sealed class ByKey : IComparer<CanvasEntry>
    {
        public int Compare(CanvasEntry a, CanvasEntry b)
        {
            var byKey = a.key.CompareTo(b.key);
            return byKey != 0 ? byKey : a.sequence.CompareTo(b.sequence);
        }
    }
}
