using System.Diagnostics;
using Hookline.Desktop.CommandLine;
using Hookline.Desktop.Hosting;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Bench.Autoplay;

/// <summary>
/// The headless game played by its built-in player, as <c>hookline --headless --autoplay</c> runs it:
/// wall time of the start-up and of every level, and simulated game seconds per real second.
/// Arguments: level count (default all twelve) and seed (default 1).
/// </summary>
public static class AutoplayBench
{
    public static void Run(string[] args)
    {
        int levels = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 12;
        int seed = args.Length > 1 && int.TryParse(args[1], out int s) ? s : 1;
        Log.ToConsole = false;
        string dataDir = Directory.CreateTempSubdirectory("hookline-bench").FullName;
        try
        {
            Play(new LaunchOptions { headless = true, autoplay = true, levels = levels, seed = seed }, dataDir);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    static void Play(LaunchOptions options, string dataDir)
    {
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        var clock = Stopwatch.StartNew();
        var game = new ContentGame();
        var host = new HeadlessHost(options.seed);
        using var session = new GameSession(host.Runtime, options, dataDir, game);
        session.Begin();
        double startup = clock.Elapsed.TotalSeconds;
        float frameTime = 1f / session.frameRate;
        long frames = 0;
        double levelStart = startup;
        long levelFrames = 0;
        int reported = 0;
        while (!session.finished)
        {
            session.RunFrame(frameTime);
            frames++;
            levelFrames++;
            if (game.finishedLevels == reported) continue;
            reported = game.finishedLevels;
            double now = clock.Elapsed.TotalSeconds;
            output.WriteLine($"autoplay: level {reported,2}: {levelFrames * frameTime,6:F1} s simulated in {now - levelStart:F2} s ({levelFrames * frameTime / (now - levelStart):F0}x)");
            levelStart = now;
            levelFrames = 0;
        }
        double total = clock.Elapsed.TotalSeconds;
        double simulated = frames * (double)frameTime;
        Console.SetOut(output);
        Console.WriteLine($"autoplay: {reported} levels, {simulated:F1} s simulated in {total:F2} s wall " +
                          $"(start-up {startup:F2} s): {simulated / total:F1}x real time, {simulated / (total - startup):F1}x after start-up");
    }
}
