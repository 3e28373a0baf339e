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
/// a human-like player's or the one-button player's attempts (every level once per seed), and the built-in players'
/// finishes in whole autoplay runs, read back from the records each run leaves in its own data directory.
/// </summary>
static class TrialSampler
{
    const float SecondsPerAttempt = 120f;

    public static IReadOnlyList<int> AllLevels => Enumerable.Range(1, LevelTable.Main.Count).ToList();

    /// <summary>The steady one-button rhythms sampled (seconds between presses; 0.5 is the game's own).</summary>
    public static readonly float[] OneButtonIntervals = [0.3f, 0.45f, 0.5f, 0.6f, 0.8f];

    /// <summary>The race times of a human-like player's won attempts per level (1-based), and the attempt count per level.</summary>
    public static (Dictionary<int, List<int>> wins, int attempts) Human(HumanLikePlayer.Profile profile, int seeds) =>
        Race(seeds, attemptSeed => new HumanLikePlayer(profile, attemptSeed));

    /// <summary>As <see cref="Human"/>, for the game's one-button player pressing every <paramref name="interval"/> seconds.</summary>
    public static (Dictionary<int, List<int>> wins, int attempts) OneButton(float interval, int seeds) =>
        Race(seeds, attemptSeed => new OneButtonRacer(interval, attemptSeed));

    /// <summary>Every level once per seed, each attempt with its own racer.</summary>
    static (Dictionary<int, List<int>> wins, int attempts) Race(int seeds, Func<int, IRacer> racerFor)
    {
        var wins = AllLevels.ToDictionary(l => l, _ => new List<int>());
        for (int seed = 1; seed <= seeds; seed++)
        {
            var session = new LevelSession(seed);
            foreach (int level in AllLevels)
            {
                var attempt = session.Play(LevelTable.Main[level - 1].Name, racerFor(seed * 1000 + level), SecondsPerAttempt);
                if (attempt.Outcome == Outcome.Won && attempt.RaceTime > 0) wins[level].Add(attempt.RaceTime);
            }
        }
        return (wins, seeds);
    }

    /// <summary>The race times per level of <paramref name="seeds"/> autoplay runs of all main levels with <paramref name="bot"/> (as <c>--autoplay --bot</c> plays).</summary>
    public static Dictionary<int, List<int>> Autoplay(int seeds, BotKind bot)
    {
        var times = AllLevels.ToDictionary(l => l, _ => new List<int>());
        for (int seed = 1; seed <= seeds; seed++)
        {
            string dataDir = Directory.CreateTempSubdirectory("hookline-trial").FullName;
            try
            {
                PlayAutoplay(seed, bot, dataDir);
                var records = TrialRecords.Open(dataDir, readOnly: true);
                foreach (int level in AllLevels)
                    if (records.RecordOf(LevelTable.Main[level - 1].Name) is { } record)
                        times[level].AddRange(record.TopTimes.Select(t => t.Time));
            }
            finally { Directory.Delete(dataDir, recursive: true); }
        }
        return times;
    }

    static void PlayAutoplay(int seed, BotKind bot, string dataDir)
    {
        Log.ToConsole = false;
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            var options = new LaunchOptions { Headless = true, Autoplay = true, Bot = bot, Levels = LevelTable.Main.Count, Seed = seed };
            var game = new ContentGame();
            var host = new HeadlessHost(seed);
            using var session = new GameSession(host.Runtime, options, dataDir, game);
            session.Begin();
            float frameTime = 1f / session.FrameRate;
            while (!session.Finished) session.RunFrame(frameTime);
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
