/*
 * Turns the physics callbacks on its own object into text lines that a test can compare in order.
 * The four callbacks go through Note, which counts the report and, while record is on, stores the
 * phase with the other object's name. An Enter also runs onEnter, after its line has been stored.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes every physics report it hears as "Enter:Other", "Stay:Other", "Exit:Other", "Hit:Other".</summary>
internal sealed class TriggerLog : Behaviour
{
    public readonly List<string> lines = new();
    public Action<Collider>? onEnter;

    /// <summary>False: only count the reports (writing lines allocates).</summary>
    public bool record = true;
    public int reports;

    protected override void OnTriggerEnter(Collider other)
    {
        Note("Enter:", other);
        onEnter?.Invoke(other);
    }

    protected override void OnTriggerStay(Collider other) => Note("Stay:", other);

    protected override void OnTriggerExit(Collider other) => Note("Exit:", other);

    protected override void OnCollisionEnter(Collision collision) => Note("Hit:", collision.collider);

    private void Note(string phase, Collider other)
    {
        // Counted before the record check, so reports grows even while lines stays empty.
        reports++;
        if (record) lines.Add(phase + other.gameObject.name);
    }

    public int CountOf(string line)
    {
        var n = 0;
        foreach (var l in lines)
        {
            if (l == line) n++;
        }
        return n;
    }
}
