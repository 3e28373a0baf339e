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
/// Wall time per <see cref="LoopPhase"/>, summed over frames. Off by default:
/// a benchmark switches it on. Timing costs two clock reads per phase and allocates nothing.
/// </summary>
public sealed class LoopProfile
{
    static readonly int PhaseCount = Enum.GetValues<LoopPhase>().Length;

    readonly long[] ticks = new long[PhaseCount];

    public bool enabled { get; set; }

    internal long Begin() => enabled ? Stopwatch.GetTimestamp() : 0;

    internal void End(LoopPhase phase, long start)
    {
        if (enabled) ticks[(int)phase] += Stopwatch.GetTimestamp() - start;
    }

    public TimeSpan this[LoopPhase phase] => Stopwatch.GetElapsedTime(0, ticks[(int)phase]);

    public void Clear() => Array.Clear(ticks);
}
