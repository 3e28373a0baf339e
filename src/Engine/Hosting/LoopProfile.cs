using System.Diagnostics;

namespace Hookline.Engine.Hosting;

/// <summary>The parts of the frame loop a <see cref="LoopProfile"/> times apart.</summary>
public enum LoopPhase
{
    /// <summary>FixedUpdate of every behaviour (the game's physics-step listeners run there).</summary>
    FixedListeners,
    /// <summary>The whole physics step: body sync, joints, the solver, triggers and contact callbacks.</summary>
    PhysicsStep,
    /// <summary>The physics library's own step, a part of <see cref="PhysicsStep"/>.</summary>
    Solver,
    /// <summary>Update, sequences, delayed calls, frame systems and LateUpdate.</summary>
    Update,
    /// <summary>Scene loads and unloads at the end of the frame.</summary>
    SceneChanges,
}

/// <summary>
/// Wall time and managed allocation (of the loop's thread) per <see cref="LoopPhase"/>, summed over frames.
/// Off by default: a benchmark switches it on. Measuring costs two clock and two allocation-counter reads
/// per phase and allocates nothing.
/// </summary>
public sealed class LoopProfile
{
    static readonly int PhaseCount = Enum.GetValues<LoopPhase>().Length;

    readonly long[] ticks = new long[PhaseCount];
    readonly long[] bytes = new long[PhaseCount];

    /// <summary>Where a phase began.</summary>
    internal readonly record struct Mark(long ticks, long bytes);

    public bool enabled { get; set; }

    internal Mark Begin() => enabled ? new Mark(Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread()) : default;

    internal void End(LoopPhase phase, in Mark start)
    {
        if (!enabled) return;
        ticks[(int)phase] += Stopwatch.GetTimestamp() - start.ticks;
        bytes[(int)phase] += GC.GetAllocatedBytesForCurrentThread() - start.bytes;
    }

    public TimeSpan this[LoopPhase phase] => Stopwatch.GetElapsedTime(0, ticks[(int)phase]);

    /// <summary>Bytes allocated in <paramref name="phase"/> so far.</summary>
    public long BytesIn(LoopPhase phase) => bytes[(int)phase];

    public void Clear()
    {
        Array.Clear(ticks);
        Array.Clear(bytes);
    }
}
