using System.Diagnostics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Bench.Frame;

/// <summary>
/// The frame loop's own cost with many idle behaviours: milliseconds per frame and bytes allocated per
/// frame in steady state (after a warm-up that lets every list reach its working size).
/// </summary>
public static class FrameLoopBench
{
    const int BehaviourCount = 2000;
    const int WarmupFrames = 300;
    const int MeasuredFrames = 5000;

    public static void Run()
    {
        Log.ToConsole = false;
        var host = new HeadlessHost(seed: 1, frameTime: 1f / 60f);
        host.LoadEmptyMain();
        for (int i = 0; i < BehaviourCount; i++)
            new GameObject("idle" + i).AddComponent<IdleBehaviour>();

        host.Step(WarmupFrames);
        var clock = new Stopwatch();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        host.Step(MeasuredFrames);
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        double msPerFrame = clock.Elapsed.TotalMilliseconds / MeasuredFrames;
        Console.WriteLine($"frame: {BehaviourCount} idle behaviours, {MeasuredFrames} frames");
        Console.WriteLine($"frame: {msPerFrame:F4} ms per frame");
        Console.WriteLine($"frame: {(double)bytes / MeasuredFrames:F1} bytes allocated per frame ({bytes} in total)");
    }
}
