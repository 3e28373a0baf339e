using System.Diagnostics;

namespace Hookline.Desktop.Hosting;

/// <summary>Collects whole-frame times, draw calls and managed allocation for the render benchmark and prints a summary.</summary>
public sealed class FrameTimeRecorder
{
    readonly List<double> frameMs = new(4096);
    readonly List<int> drawCalls = new(4096);
    readonly Stopwatch clock = Stopwatch.StartNew();
    double lastTick;
    long allocatedAtStart;

    public double elapsedSeconds => clock.Elapsed.TotalSeconds;

    /// <summary>Marks the end of a frame.</summary>
    public void FrameDone(int calls)
    {
        double now = clock.Elapsed.TotalMilliseconds;
        frameMs.Add(now - lastTick);
        drawCalls.Add(calls);
        lastTick = now;
    }

    /// <summary>Starts measuring from now (after warm-up frames).</summary>
    public void Restart()
    {
        frameMs.Clear();
        drawCalls.Clear();
        clock.Restart();
        lastTick = 0;
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public string Summary(int width, int height, string scene)
    {
        if (frameMs.Count == 0) return "bench-render: no frames";
        var sorted = frameMs.OrderBy(x => x).ToList();
        double median = sorted[sorted.Count / 2];
        double p95 = sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * 0.95))];
        double worst = sorted[^1];
        double bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart) / (double)frameMs.Count;
        return FormattableString.Invariant(
            $"bench-render: scene {scene}, {width}x{height}, {frameMs.Count} frames, median {median:0.00} ms, p95 {p95:0.00} ms, worst {worst:0.00} ms, draw calls median {drawCalls.OrderBy(x => x).ElementAt(drawCalls.Count / 2)} max {drawCalls.Max()}, {bytesPerFrame:0} bytes allocated per frame");
    }
}
