/*
 * Plays the game headless with its built-in player and prints how fast it ran and where the time
 * went. Run parses the arguments and owns a temporary data directory; Play starts the session,
 * then steps frames through FrameStats until the session finishes. One stopwatch, started before
 * the game is built, supplies the start-up, per-level and total times. The loop profile supplies
 * the phase shares that Split prints.
 */
using System.Diagnostics;
using Hookline.Desktop.CommandLine;
using Hookline.Desktop.Hosting;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Rendering;

namespace Hookline.Bench.Autoplay;

/// <summary>
/// The headless game played by its built-in player, as <c>hookline --headless --autoplay</c> runs it:
/// wall time of the start-up and of every level (its load frames apart), simulated game seconds per real second, where the loop's
/// time goes, CPU time over wall time, managed allocation per frame and per level load, collections, and
/// the slowest level switch frame. Arguments: level count (default all twelve) and seed (default 1).
/// </summary>
public static class AutoplayBench
{
    public static void Run(string[] args)
    {
        // A missing, unreadable or non-positive count falls back to 12, while the seed may be any
        // integer: "3 -7" plays three levels with seed -7, and "0" plays twelve with seed 1.
        int levels = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 12;
        int seed = args.Length > 1 && int.TryParse(args[1], out int s) ? s : 1;
        Log.ToConsole = false;
        string dataDir = Directory.CreateTempSubdirectory("hookline-bench").FullName;
        try
        {
            Play(new LaunchOptions { Headless = true, Autoplay = true, Levels = levels, Seed = seed }, dataDir);
        }
        finally
        {
            // Runs even when Play throws. Play has disposed its session by then, so the directory
            // is deleted only after the session is done with it.
            Directory.Delete(dataDir, recursive: true);
        }
    }

    static void Play(LaunchOptions options, string dataDir)
    {
        // The real writer is kept for the per-level lines, while whatever else is written to the
        // console during the run is discarded.
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        var cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        var game = new ContentGame();
        var host = new HeadlessHost(options.Seed);
        var runtime = host.Runtime;
        RenderRegistry.Current.buildsDrawData = false;
        using var session = new GameSession(runtime, options, dataDir, game);
        session.Begin();
        double startup = clock.Elapsed.TotalSeconds;
        // Switched on only after start-up, so the phase times cover the loop alone; Split counts
        // start-up separately.
        runtime.Profile.enabled = true;
        var frames = new FrameStats(runtime, () => session.EndedLevels);
        // Each frame advances the game by this fixed step however long it really takes, so
        // simulated time is simply frames times step.
        float frameTime = 1f / session.FrameRate;
        double levelStart = startup;
        long levelFrames = 0;
        int reported = 0;
        while (!session.Finished)
        {
            frames.Run(() => session.RunFrame(frameTime), clock);
            levelFrames++;
            // A level's line is printed in the frame that raises the finished count; frames after
            // it belong to the next level.
            if (game.FinishedLevels == reported) continue;
            reported = game.FinishedLevels;
            double now = clock.Elapsed.TotalSeconds;
            // The wall time and speed include the load frames, whose milliseconds are also shown
            // alone. At a step of 1/60 s, 1800 frames are 30 s simulated; done in 0.5 s, that
            // prints 60x. TakeSwitchMs resets its sum, so each line gets only the load since the
            // previous one.
            output.WriteLine($"autoplay: level {reported,2}: {levelFrames * frameTime,6:F1} s simulated in {now - levelStart:F2} s ({levelFrames * frameTime / (now - levelStart):F0}x), " +
                             $"its load {frames.TakeSwitchMs():F0} ms");
            levelStart = now;
            levelFrames = 0;
        }
        double total = clock.Elapsed.TotalSeconds;
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalSeconds;
        double simulated = frames.Count * (double)frameTime;
        // Restored before the closing lines, which go through Console again.
        Console.SetOut(output);
        Console.WriteLine($"autoplay: {reported} levels, {simulated:F1} s simulated in {total:F2} s wall " +
                          $"(start-up {startup:F2} s, first level frame at {frames.FirstLevelFrameAt:F2} s): " +
                          $"{simulated / total:F1}x real time, {simulated / (total - startup):F1}x after start-up; CPU {cpu:F2} s = {cpu / total:F2}x wall");
        Console.WriteLine(Split(runtime.Profile, total - startup, startup, total));
        Console.WriteLine(frames.Summary());
    }

    /// <summary>Shares of the whole run's wall time.</summary>
    static string Split(LoopProfile profile, double loop, double startup, double total)
    {
        // The solver runs within the physics step, so it is subtracted to get the rest of that
        // step and left out of the sum behind "other". With a 10 s total, 1 s start-up, 4 s
        // physics of which 3 s solver, and 4 s in the other named phases, this gives solver 30 %,
        // rest of physics 10 % and other 10 %.
        double Share(double seconds) => 100 * seconds / total;
        double fixedListeners = profile[LoopPhase.FixedListeners].TotalSeconds;
        double physics = profile[LoopPhase.PhysicsStep].TotalSeconds;
        double solver = profile[LoopPhase.Solver].TotalSeconds;
        double update = profile[LoopPhase.Update].TotalSeconds;
        double load = profile[LoopPhase.SceneChanges].TotalSeconds;
        double rest = loop - fixedListeners - physics - update - load;
        return $"autoplay split: solver {Share(solver):F0} %, rest of the physics step {Share(physics - solver):F0} %, fixed listeners {Share(fixedListeners):F0} %, " +
               $"update {Share(update):F0} %, level load {Share(load):F0} %, start-up {Share(startup):F0} %, other {Share(rest):F0} %";
    }
}
