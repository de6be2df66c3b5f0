using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A short glowing ribbon behind a moving object (a fast throw or a dash). It remembers where the object was over the
/// last <see cref="time"/> seconds and is drawn from the object back to the oldest point, narrowing from
/// <see cref="startWidth"/> to <see cref="endWidth"/> and fading from <see cref="startColor"/> to
/// <see cref="endColor"/>. Points are kept in a fixed ring, so it allocates nothing while it runs.
/// </summary>
public sealed class TrailRenderer : Component
{
    /// <summary>The most points a trail remembers; past it the oldest go first.</summary>
    public const int MaxPoints = 24;

    private readonly Vector3[] points = new Vector3[MaxPoints];
    private readonly float[] stamps = new float[MaxPoints];
    private int head;
    private int count;

    /// <summary>Seconds a point stays in the trail.</summary>
    public float time { get; set; } = 0.15f;

    /// <summary>Metres the object must move before a new point is kept.</summary>
    public float minVertexDistance { get; set; } = 0.05f;

    public float startWidth { get; set; } = 0.12f;

    public float endWidth { get; set; }

    public Color startColor { get; set; } = Color.FromHex("#FFE066");

    public Color endColor { get; set; } = Color.FromHex("#FFE066", 0f);

    /// <summary>Adds light instead of covering (the usual look of a tracer).</summary>
    public bool additive { get; set; } = true;

    /// <summary>New points are recorded; when false the trail shrinks away.</summary>
    public bool emitting { get; set; } = true;

    /// <summary>Points remembered now (the object's own position is not among them).</summary>
    public int positionCount => count;

    /// <summary>Forgets every point (after a teleport or when taken from a pool).</summary>
    public void Clear()
    {
        count = 0;
        head = 0;
    }

    /// <summary>Point <paramref name="index"/> from the newest (0) back, and its age in seconds.</summary>
    public Vector3 GetPosition(int index, out float age)
    {
        var slot = (head - 1 - index + MaxPoints * 2) % MaxPoints;
        age = Time.time - stamps[slot];
        return points[slot];
    }

    /// <summary>Drops points older than <see cref="time"/> and records the object's position.</summary>
    internal void Sample(float now)
    {
        while (count > 0)
        {
            var oldest = (head - count + MaxPoints * 2) % MaxPoints;
            if (now - stamps[oldest] <= time) break;
            count--;
        }
        if (!emitting) return;
        var position = transform.position;
        if (count > 0 && Vector3.DistanceSquared(points[(head - 1 + MaxPoints) % MaxPoints], position) < minVertexDistance * minVertexDistance) return;
        points[head] = position;
        stamps[head] = now;
        head = (head + 1) % MaxPoints;
        if (count < MaxPoints) count++;
    }

    protected override void OnEnable()
    {
        Clear();
        RenderWorld.Trails.Add(this);
    }

    protected override void OnDisable() => RenderWorld.Trails.Remove(this);
}
