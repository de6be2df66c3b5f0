using System.Collections;

namespace Engine.Core;

/// <summary>A running timed routine. Yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> stack = new();

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    internal Behaviour owner { get; }

    /// <summary>True once the routine finished or was stopped.</summary>
    public bool isDone { get; internal set; }

    internal WaitKind wait;
    internal float resumeAt;
    internal object? waitingOn;

    internal enum WaitKind
    {
        NextFrame,
        GameTime,
        RealTime,
        EndOfFrame,
        Condition,
        Routine,
        Operation,
    }
}
