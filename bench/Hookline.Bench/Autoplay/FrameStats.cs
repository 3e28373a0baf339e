using System.Diagnostics;
using Hookline.Desktop.Hosting;
using Hookline.Engine.Hosting;

namespace Hookline.Bench.Autoplay;

/// <summary>
/// Per-frame wall time and managed allocation of a headless run, split into level switch frames (a scene
/// load or unload was waiting or under way in them, and the frame after) and steady frames (all the others), and the collections
/// over the run. The first level's load runs the start-up code: the warm switch figure leaves it out.
/// </summary>
public sealed class FrameStats
{
    readonly Runtime runtime;
    readonly Func<int> endedLevels;
    readonly int[] collectionsAtStart = new int[3];
    static readonly LoopPhase[] Phases = Enum.GetValues<LoopPhase>();
    readonly AllocatingFrames allocating = new();
    /// <summary>The loop phases' names, and last the rest of the frame.</summary>
    static readonly string[] PartNames = [.. Phases.Select(p => p.ToString()), "outside the loop phases"];
    readonly long[] framePartBytes = new long[PartNames.Length];
    readonly long[] phaseBytes = new long[Phases.Length];
    readonly long[] steadyPhaseBytes = new long[Phases.Length];
    long steadyBytes, switchBytes, steadyFrames, allocatingSteadyFrames;
    int switches, switchesBeforeLastFrame, countedLoads;
    bool switching, sequenceLoaded;
    long sequenceBytes;
    double worstSwitchMs, worstWarmSwitchMs, worstSteadyMs;

    public FrameStats(Runtime runtime, Func<int> endedLevels)
    {
        this.runtime = runtime;
        this.endedLevels = endedLevels;
        for (int g = 0; g < 3; g++) collectionsAtStart[g] = GC.CollectionCount(g);
    }

    public long Count { get; private set; }

    /// <summary>Milliseconds of level switch frames since the last <see cref="TakeSwitchMs"/>.</summary>
    double switchMsSinceTaken;

    /// <summary>The switch frames' milliseconds since the last call: a level's load, apart from its play.</summary>
    public double TakeSwitchMs()
    {
        double ms = switchMsSinceTaken;
        switchMsSinceTaken = 0;
        return ms;
    }

    /// <summary>Seconds from the run's start to the end of the first frame that showed a level.</summary>
    public double FirstLevelFrameAt { get; private set; } = double.NaN;

    public void Run(Action frame, Stopwatch clock)
    {
        int loads = runtime.Scenes.additiveLoads;
        int ended = endedLevels();
        bool changing = runtime.Scenes.isChanging;
        for (int i = 0; i < Phases.Length; i++) phaseBytes[i] = runtime.Profile.BytesIn(Phases[i]);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        frame();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Count++;
        bool loaded = runtime.Scenes.additiveLoads != loads;
        // The frame after a switch counts too: the new level's objects start in it.
        bool switched = changing || loaded || runtime.Scenes.isChanging;
        bool afterSwitch = switching;
        switching = switched;
        // Warm once the first level's load and the frame after it are over.
        bool warm = switchesBeforeLastFrame > 0;
        switchesBeforeLastFrame = switches;
        if (switched || afterSwitch)
        {
            sequenceBytes += bytes;
            sequenceLoaded |= loaded;
            worstSwitchMs = Math.Max(worstSwitchMs, ms);
            switchMsSinceTaken += ms;
            if (warm) worstWarmSwitchMs = Math.Max(worstWarmSwitchMs, ms);
            if (loaded) switches++;
            return;
        }
        EndSwitch();
        if (switches > 0 && double.IsNaN(FirstLevelFrameAt)) FirstLevelFrameAt = clock.Elapsed.TotalSeconds;
        steadyFrames++;
        steadyBytes += bytes;
        for (int i = 0; i < Phases.Length; i++)
        {
            framePartBytes[i] = runtime.Profile.BytesIn(Phases[i]) - phaseBytes[i];
            steadyPhaseBytes[i] += framePartBytes[i];
        }
        if (bytes > 0) allocatingSteadyFrames++;
        allocating.Add(endedLevels() != ended ? AllocatingFrames.LevelEnd : MostIn(bytes), bytes);
        worstSteadyMs = Math.Max(worstSteadyMs, ms);
    }

    /// <summary>The part of the frame that allocated most: a loop phase (the solver apart from the rest of the physics step) or the rest.</summary>
    string MostIn(long bytes)
    {
        framePartBytes[Array.IndexOf(Phases, LoopPhase.PhysicsStep)] -= framePartBytes[Array.IndexOf(Phases, LoopPhase.Solver)];
        framePartBytes[^1] = 0;
        framePartBytes[^1] = bytes - framePartBytes.Sum();
        return AllocatingFrames.Most(PartNames, framePartBytes, PartNames[^1]);
    }

    /// <summary>A switch's frames are over: its bytes count as one level load if it loaded one (a run may end in the middle of a switch).</summary>
    void EndSwitch()
    {
        if (sequenceLoaded)
        {
            switchBytes += sequenceBytes;
            countedLoads++;
        }
        sequenceBytes = 0;
        sequenceLoaded = false;
    }

    public string Summary()
    {
        double PerFrame(long total) => (double)total / Math.Max(1, steadyFrames);
        string phases = string.Join(", ", Phases.Select((p, i) => $"{p} {PerFrame(steadyPhaseBytes[i]):F0}"));
        string collections = string.Join(" / ", Enumerable.Range(0, 3).Select(g => GC.CollectionCount(g) - collectionsAtStart[g]));
        return $"autoplay frames: {(double)steadyBytes / Math.Max(1, steadyFrames):F0} bytes per steady frame " +
               $"({allocatingSteadyFrames} of {steadyFrames} frames allocated; by phase: {phases}), {switchBytes / Math.Max(1, countedLoads) / 1048576.0:F2} MiB per level load, " +
               $"collections gen0/1/2 {collections}; steady frames that allocated, by kind: {allocating}; worst switch frame {worstSwitchMs:F1} ms ({switches} switches; {worstWarmSwitchMs:F1} ms after the first level's), worst steady frame {worstSteadyMs:F1} ms";
    }
}
