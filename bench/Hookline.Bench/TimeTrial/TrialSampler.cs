using Hookline.Bench.Difficulty;
using Hookline.Content.Levels;
using Hookline.Desktop.CommandLine;
using Hookline.Desktop.Hosting;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Game;

namespace Hookline.Bench.TimeTrial;

/// <summary>
/// Race clock times of the main levels, the way the time trial counts them (start to finish line, in hundredths):
/// a human-like player's attempts (every level once per seed), and the built-in autoplay's finishes read back from
/// the records it leaves in its own data directory.
/// </summary>
static class TrialSampler
{
    const float SecondsPerAttempt = 120f;

    public static IReadOnlyList<int> AllLevels => Enumerable.Range(1, LevelTable.Main.Count).ToList();

    /// <summary>The race times of the won attempts per level (1-based), and the attempt count per level.</summary>
    public static (Dictionary<int, List<int>> wins, int attempts) Human(HumanLikePlayer.Profile profile, int seeds)
    {
        var wins = AllLevels.ToDictionary(l => l, _ => new List<int>());
        for (int seed = 1; seed <= seeds; seed++)
        {
            var session = new LevelSession(seed);
            foreach (int level in AllLevels)
            {
                var human = new HumanLikePlayer(profile, seed * 1000 + level);
                var attempt = session.Play(LevelTable.Main[level - 1].Name, human, SecondsPerAttempt);
                if (attempt.Outcome == Outcome.Won && attempt.RaceTime > 0) wins[level].Add(attempt.RaceTime);
            }
        }
        return (wins, seeds);
    }

    /// <summary>The autoplay's race times per level over <paramref name="seeds"/> runs of all twelve levels.</summary>
    public static Dictionary<int, List<int>> Autoplay(int seeds)
    {
        var times = AllLevels.ToDictionary(l => l, _ => new List<int>());
        for (int seed = 1; seed <= seeds; seed++)
        {
            string dataDir = Directory.CreateTempSubdirectory("hookline-trial").FullName;
            try
            {
                PlayAutoplay(seed, dataDir);
                var records = TrialRecords.Open(dataDir, readOnly: true);
                foreach (int level in AllLevels)
                    if (records.RecordOf(LevelTable.Main[level - 1].Name) is { } record)
                        times[level].AddRange(record.TopTimes.Select(t => t.Time));
            }
            finally { Directory.Delete(dataDir, recursive: true); }
        }
        return times;
    }

    static void PlayAutoplay(int seed, string dataDir)
    {
        Log.ToConsole = false;
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            var options = new LaunchOptions { headless = true, autoplay = true, levels = LevelTable.Main.Count, seed = seed };
            var game = new ContentGame();
            var host = new HeadlessHost(seed);
            using var session = new GameSession(host.Runtime, options, dataDir, game);
            session.Begin();
            float frameTime = 1f / session.frameRate;
            while (!session.finished) session.RunFrame(frameTime);
        }
        finally { Console.SetOut(output); }
    }

    /// <summary>The time below which <paramref name="share"/> of the sorted <paramref name="times"/> lie (nearest rank).</summary>
    public static int Percentile(List<int> times, double share)
    {
        if (times.Count == 0) return 0;
        var sorted = times.OrderBy(t => t).ToList();
        int rank = (int)Math.Ceiling(share * sorted.Count) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Count - 1)];
    }

    public static string Seconds(int centiseconds) => centiseconds > 0 ? RaceTime.Format(centiseconds) : "-";
}
