using System.Collections;
using Hookline.Engine.Core;

namespace Hookline.Engine.Timing;

/// <summary>A running timed sequence. Yield it from another sequence to wait for its end.</summary>
public sealed class Coroutine
{
    internal Behaviour? owner;
    /// <summary>The owner's stop count when this started; a later stop (deactivation, StopAllCoroutines) ends it.</summary>
    internal int ownerStops;
    /// <summary>Started without a handle given out: nobody can hold it, so the scheduler reuses it once it has ended.</summary>
    internal bool pooled;
    IEnumerator running = null!;
    /// <summary>The routines waiting for a nested one to end; made only when a routine yields another.</summary>
    Stack<IEnumerator>? outer;
    internal WaitKind wait;
    internal float waitUntil;
    internal int yieldFrame;
    internal object? waitObject;

    internal Coroutine(Behaviour? owner, IEnumerator routine) => Begin(owner, routine);

    internal void Begin(Behaviour? owner, IEnumerator routine)
    {
        this.owner = owner;
        ownerStops = owner != null ? owner.coroutineStops : 0;
        running = routine;
        isDone = false;
    }

    /// <summary>Drops what the ended sequence referenced, before it waits in the pool.</summary>
    internal void Clear()
    {
        owner = null;
        running = null!;
        waitObject = null;
        outer?.Clear();
    }

    /// <summary>The innermost routine, the one that runs on.</summary>
    internal IEnumerator Top => running;

    /// <summary>Runs <paramref name="nested"/> until it ends, then the routine that yielded it.</summary>
    internal void Push(IEnumerator nested)
    {
        (outer ??= new Stack<IEnumerator>()).Push(running);
        running = nested;
    }

    /// <summary>Ends the innermost routine; false when it was the outermost.</summary>
    internal bool Pop()
    {
        if (outer == null || outer.Count == 0) return false;
        running = outer.Pop();
        return true;
    }

    /// <summary>True once the sequence has ended or was stopped.</summary>
    public bool isDone { get; internal set; }
}

internal enum WaitKind { Frame, ScaledSeconds, RealSeconds, FixedStep, Condition, ConditionWhile, Routine, Operation }
