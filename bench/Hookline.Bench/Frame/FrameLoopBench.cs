using System.Diagnostics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Storage;

namespace Hookline.Bench.Frame;

/// <summary>
/// The frame loop's own cost with many idle behaviours: milliseconds per frame and bytes allocated per
/// frame in steady state (after a warm-up that lets every list reach its working size). A second run
/// adds running sequences, self-re-arming delayed calls and an attached key-value store.
/// </summary>
public static class FrameLoopBench
{
    const int BehaviourCount = 2000;
    const int SequenceCount = 500;
    const int WarmupFrames = 300;
    const int MeasuredFrames = 5000;

    public static void Run()
    {
        Log.ToConsole = false;
        Measure($"{BehaviourCount} idle behaviours", withSequences: false);
        Measure($"{BehaviourCount} idle behaviours + {SequenceCount} sequences and delayed calls + store", withSequences: true);
    }

    static void Measure(string label, bool withSequences)
    {
        var host = new HeadlessHost(seed: 1, frameTime: 1f / 60f);
        host.LoadEmptyMain();
        for (int i = 0; i < BehaviourCount; i++)
        {
            var idle = new GameObject("idle" + i).AddComponent<IdleBehaviour>();
            if (withSequences && i < SequenceCount)
            {
                idle.StartCoroutine(idle.Cycle());
                idle.Rearm();
            }
        }
        if (withSequences) Prefs.Open(Path.Combine(Path.GetTempPath(), "hookline-bench"));

        host.Step(WarmupFrames);
        var clock = new Stopwatch();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        host.Step(MeasuredFrames);
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        if (withSequences) Prefs.Close();

        Console.WriteLine($"frame: {label}: {clock.Elapsed.TotalMilliseconds / MeasuredFrames:F4} ms per frame, " +
                          $"{(double)bytes / MeasuredFrames:F1} bytes allocated per frame ({bytes} in {MeasuredFrames} frames)");
    }
}
