using Engine.Raylib.Input;

namespace Engine.Raylib.Tests.Input;

/// <summary>A keyboard whose presses since the last poll and whose held keys the test sets.</summary>
internal sealed class ScriptedKeys : IKeySource
{
    public readonly Queue<int> pressed = new();
    public readonly HashSet<int> held = new();

    public int NextPressed() => pressed.Count > 0 ? pressed.Dequeue() : 0;

    public bool IsDown(int code) => held.Contains(code);
}
