using System.Diagnostics;

namespace Hookline.Desktop.Hosting;

/// <summary>The parts of a displayed frame the render benchmark times apart.</summary>
public enum FramePart { Game, Scene, Ui, Present }

/// <summary>
/// Collects whole-frame times, the time of each <see cref="FramePart"/>, draw calls and managed allocation
/// for the render benchmark and prints a summary. Frames that switched levels (a scene load or unload waited
/// or ran in them, and the frame after) are told apart: the worst frame is given without them, and the worst
/// switch frame on its own; so is the allocation of the steady frames (all others), per part, with the number of
/// steady frames that allocated at all and those frames by kind.
/// </summary>
public sealed class FrameTimeRecorder
{
    static readonly FramePart[] Parts = Enum.GetValues<FramePart>();
    static readonly string[] PartNames = Parts.Select(p => p.ToString().ToLowerInvariant()).ToArray();

    readonly List<double> frameMs = new(4096);
    readonly List<double>[] partMs = Parts.Select(_ => new List<double>(4096)).ToArray();
    readonly List<int> drawCalls = new(4096);
    readonly List<bool> switchedLevel = new(4096);
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly long[] frameBytes = new long[Parts.Length];
    readonly long[] steadyBytes = new long[Parts.Length];
    readonly AllocatingFrames allocating = new();
    double lastTick, lastLap;
    long allocatedAtStart, lastLapBytes;
    int steadyFrames, allocatingSteadyFrames;

    public double ElapsedSeconds => clock.Elapsed.TotalSeconds;

    /// <summary>Ends <paramref name="part"/> of the current frame: the time since the previous lap or frame end.</summary>
    public void Lap(FramePart part)
    {
        double now = clock.Elapsed.TotalMilliseconds;
        partMs[(int)part].Add(now - lastLap);
        lastLap = now;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        frameBytes[(int)part] += bytes - lastLapBytes;
        lastLapBytes = bytes;
    }

    /// <summary>
    /// Marks the end of a frame; the time since the last lap is its presentation. What the recorder allocates here
    /// counts in no frame.
    /// </summary>
    public void FrameDone(int calls, bool switchedLevel, bool levelEnded)
    {
        Lap(FramePart.Present);
        frameMs.Add(lastLap - lastTick);
        this.switchedLevel.Add(switchedLevel);
        drawCalls.Add(calls);
        lastTick = lastLap;
        if (!switchedLevel) CountSteady(levelEnded);
        Array.Clear(frameBytes);
        lastLapBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    void CountSteady(bool levelEnded)
    {
        steadyFrames++;
        long total = 0;
        for (int i = 0; i < frameBytes.Length; i++)
        {
            steadyBytes[i] += frameBytes[i];
            total += frameBytes[i];
        }
        if (total > 0) allocatingSteadyFrames++;
        allocating.Add(levelEnded ? AllocatingFrames.LevelEnd : AllocatingFrames.Most(PartNames, frameBytes, "none"), total);
    }

    /// <summary>Starts measuring from now (after warm-up frames).</summary>
    public void Restart()
    {
        frameMs.Clear();
        foreach (var list in partMs) list.Clear();
        drawCalls.Clear();
        switchedLevel.Clear();
        clock.Restart();
        lastTick = lastLap = 0;
        Array.Clear(frameBytes);
        Array.Clear(steadyBytes);
        steadyFrames = allocatingSteadyFrames = 0;
        allocating.Clear();
        allocatedAtStart = lastLapBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public string Summary(int width, int height, string scene)
    {
        if (frameMs.Count == 0) return "bench-render: no frames";
        var sorted = frameMs.Order().ToList();
        double p95 = sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * 0.95))];
        double bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart) / (double)frameMs.Count;
        var switchMs = frameMs.Where((_, i) => switchedLevel[i]).ToList();
        double worstSteady = frameMs.Where((_, i) => !switchedLevel[i]).DefaultIfEmpty(0).Max();
        string switches = switchMs.Count == 0 ? "no level switch" : FormattableString.Invariant($"{switchMs.Count} level switch frames, worst {switchMs.Max():0.00} ms");
        string steady = string.Join(", ", Parts.Select(p => FormattableString.Invariant($"{p.ToString().ToLowerInvariant()} {steadyBytes[(int)p] / (double)Math.Max(1, steadyFrames):0}")));
        string parts = string.Join(", ", Parts.Select(p => FormattableString.Invariant($"{p.ToString().ToLowerInvariant()} {Median(partMs[(int)p]):0.00}")));
        return FormattableString.Invariant(
            $"bench-render: scene {scene}, {width}x{height}, {frameMs.Count} frames, {frameMs.Count / ElapsedSeconds:0} fps uncapped, median {Median(frameMs):0.00} ms ({parts}), p95 {p95:0.00} ms, worst {sorted[^1]:0.00} ms, worst without level switches {worstSteady:0.00} ms ({switches}), draw calls median {Median(drawCalls)} max {drawCalls.Max()}, {bytesPerFrame:0} bytes allocated per frame; steady frames: {steadyBytes.Sum() / (double)Math.Max(1, steadyFrames):0} bytes per frame ({steady}), {allocatingSteadyFrames} of {steadyFrames} allocated; by kind (a level's end, or the part that allocated most): {allocating}");
    }

    static T Median<T>(List<T> values) where T : IComparable<T>
    {
        if (values.Count == 0) return default!;
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
