using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>Writes each animation event it receives, with its argument, into a journal.</summary>
public class EventProbe : Behaviour
{
    public List<string> Journal { get; } = new();

    public int Count(string entry)
    {
        var n = 0;
        for (var i = 0; i < Journal.Count; i++)
        {
            if (Journal[i] == entry) n++;
        }
        return n;
    }

    private void Step() => Journal.Add("Step");

    private void LoopStart() => Journal.Add("LoopStart");

    private void LoopEnd() => Journal.Add("LoopEnd");

    private void Roared() => Journal.Add("Roared");

    protected void Say(string text) => Journal.Add($"Say {text}");

    internal void Volume(float value) => Journal.Add($"Volume {value}");

    public void Count(int value) => Journal.Add($"Count {value}");

    // The argument-less overload wins over the one with an int.
    public void Footstep() => Journal.Add("Footstep");

    public void Footstep(int foot) => Journal.Add($"Footstep {foot}");

    // Neither of these can take an event: a result, two parameters.
    public int Answer() => 42;

    public void Pair(int a, int b) => Journal.Add($"Pair {a} {b}");
}
