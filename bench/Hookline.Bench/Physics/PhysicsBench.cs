using System.Diagnostics;
using Hookline.Engine.Core;

namespace Hookline.Bench.Physics;

/// <summary>
/// Cost per physics step of the engine's physics layer next to a bare Jitter2 world with the same shapes,
/// moves and queries, for 300 and 2,000 cars on 10 movers plus 5 rivals; and the bytes allocated per step
/// in steady state. Targets: ≤ 0.3 ms (300 cars), ≤ 1.5 ms (2,000), ≤ 1.5× bare, 0 bytes.
/// </summary>
public static class PhysicsBench
{
    const int WarmupSteps = 300;
    const int MeasuredSteps = 2000;
    const int Rounds = 3;

    public static void Run()
    {
        Log.ToConsole = false;
        foreach (int cars in new[] { 300, 2000 })
        {
            var layout = new TrafficLayout(cars);
            var bare = Measure(new BareJitterWorld(layout));
            var engine = Measure(new EngineTrafficWorld(layout));
            Console.WriteLine($"physics {cars,5} cars: engine {engine.ms:F3} ms/step ({engine.bytes} B/step), " +
                              $"bare Jitter2 {bare.ms:F3} ms/step ({bare.bytes} B/step), ratio {engine.ms / bare.ms:F2}x");
        }
    }

    /// <summary>Best of a few rounds of steady-state steps: milliseconds and bytes allocated per step.</summary>
    static (double ms, long bytes) Measure(ITrafficWorld world)
    {
        for (int i = 0; i < WarmupSteps; i++) world.Step();
        double best = double.MaxValue;
        long bytes = long.MaxValue;
        for (int round = 0; round < Rounds; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < MeasuredSteps; i++) world.Step();
            clock.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds / MeasuredSteps);
            bytes = Math.Min(bytes, allocated / MeasuredSteps);
        }
        return (best, bytes);
    }
}
