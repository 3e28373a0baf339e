/*
 * Registers trivial counters in four of Game_Control's callback lists, then steps a headless host
 * to find what dispatching them costs per frame. The host and its empty scene must exist before
 * the component and its listeners. Unmeasured warm-up frames run first; time and allocated bytes
 * then cover the same block of frames.
 */
using System.Diagnostics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Game;

namespace Hookline.Bench.Dispatch;

/// <summary>
/// The game's frame dispatcher with many registered callbacks (physics-step, frame, after-frame and slow lists):
/// milliseconds and bytes allocated per frame in steady state.
/// </summary>
public static class DispatchBench
{
    const int ListenersPerList = 500;
    const int WarmupFrames = 300;
    const int MeasuredFrames = 5000;

    sealed class Counter
    {
        public int Ticks;
        public void Tick() => Ticks++;
    }

    public static void Run()
    {
        Log.ToConsole = false;
        var host = new HeadlessHost(seed: 1, frameTime: 1f / 60f);
        host.LoadEmptyMain();
        var game = new GameObject("Game_Control").AddComponent<Game_Control>();
        for (int i = 0; i < ListenersPerList; i++)
        {
            // Each registration gets its own Counter, so the loop leaves 500 x 4 = 2000 distinct
            // delegates on 2000 objects.
            game.Add_Fixed_Update_Listener(new Counter().Tick);
            game.Add_Update_Listener(new Counter().Tick);
            game.Add_Late_Update_Listener(new Counter().Tick);
            game.Add_Slow_Update_Listener(new Counter().Tick);
        }

        host.Step(WarmupFrames);
        var clock = new Stopwatch();
        // Counts the current thread only, so allocations made on other threads stay out of the
        // figure.
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        host.Step(MeasuredFrames);
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        Console.WriteLine($"dispatch: {ListenersPerList} callbacks in each of 4 lists, {MeasuredFrames} frames");
        Console.WriteLine($"dispatch: {clock.Elapsed.TotalMilliseconds / MeasuredFrames:F4} ms per frame");
        Console.WriteLine($"dispatch: {(double)bytes / MeasuredFrames:F1} bytes allocated per frame ({bytes} in total)");
    }
}
