using System.Collections;

namespace Lullabun.Engine;

/// <summary>A running routine; yield it from another routine to wait until it ends.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> stack = new(2);

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        this.routine = routine;
        stack.Push(routine);
    }

    internal Behaviour owner { get; }
    internal IEnumerator routine { get; }
    internal WaitKind wait;
    internal object? waitingOn;
    internal double resumeAt;
    internal int lastStepFrame = -1;

    /// <summary>The routine that yielded this one and goes on as soon as it ends.</summary>
    internal Coroutine? waiter;

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool isDone { get; internal set; }
}

internal enum WaitKind
{
    NextFrame,
    Seconds,
    Realtime,
    EndOfFrame,
    FixedStep,
    Custom,
    Routine,
    Operation,
}
