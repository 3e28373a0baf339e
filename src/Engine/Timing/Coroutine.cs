using System.Collections;
using Hookline.Engine.Core;

namespace Hookline.Engine.Timing;

/// <summary>A running timed sequence. Yield it from another sequence to wait for its end.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour? owner;
    /// <summary>The owner's stop count when this started; a later stop (deactivation, StopAllCoroutines) ends it.</summary>
    internal readonly int ownerStops;
    internal readonly Stack<IEnumerator> stack = new();
    internal WaitKind wait;
    internal float waitUntil;
    internal int yieldFrame;
    internal object? waitObject;

    internal Coroutine(Behaviour? owner, IEnumerator routine)
    {
        this.owner = owner;
        ownerStops = owner != null ? owner.coroutineStops : 0;
        stack.Push(routine);
    }

    /// <summary>True once the sequence has ended or was stopped.</summary>
    public bool isDone { get; internal set; }
}

internal enum WaitKind { Frame, ScaledSeconds, RealSeconds, FixedStep, Condition, ConditionWhile, Routine, Operation }
