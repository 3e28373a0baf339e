/*
 * Measures how hard the main levels are by letting a scripted casual player try each chosen level
 * once per seed. Run collects the attempts in a dictionary keyed by level number, and Print turns
 * each level's list into a table row, followed by the crash causes. Player seeds derive from the
 * sweep seed and the level.
 */
using System.Diagnostics;
using Hookline.Content.Levels;

namespace Hookline.Bench.Difficulty;

/// <summary>
/// Win rates of the main levels for a <see cref="HumanLikePlayer"/>: every level once per seed, one attempt
/// each, printed as a table (wins, rival wins, crashes, time-outs, mean time of the wins). Arguments:
/// the seeds, as a count from 1 (default 12) or a range "first-last", and optionally a comma-separated list
/// of level numbers.
/// </summary>
public static class DifficultySweep
{
    const int DefaultSeeds = 12;
    const float SecondsPerAttempt = 120f;

    public static void Run(string[] args)
    {
        var (firstSeed, lastSeed) = ParseSeeds(args.Length > 0 ? args[0] : "");
        var levels = args.Length > 1 ? ParseLevels(args[1]) : Enumerable.Range(1, LevelTable.Main.Count).ToList();
        // Level numbers must be distinct here, since ToDictionary throws on a repeated key.
        var results = levels.ToDictionary(l => l, _ => new List<Attempt>());
        var clock = Stopwatch.StartNew();
        for (int seed = firstSeed; seed <= lastSeed; seed++)
        {
            // One session serves all levels of a seed, whereas the player is created anew for each
            // attempt.
            var session = new LevelSession(seed);
            foreach (int level in levels)
            {
                // Gives each pair its own random sequence, independent of which other levels are
                // swept: seed 3 on level 7 uses 3007. Pairs stay distinct while level numbers are
                // below 1000.
                var human = new HumanLikePlayer(HumanLikePlayer.Profile.Casual, seed * 1000 + level);
                // Level numbers start at 1 but the table is indexed from 0.
                results[level].Add(session.Play(LevelTable.Main[level - 1].Name, human, SecondsPerAttempt));
            }
        }
        Print(results, lastSeed - firstSeed + 1, clock.Elapsed.TotalSeconds);
    }

    /// <summary>
    /// Both ends are inclusive: "5-8" gives seeds 5 to 8 and "20" gives 1 to 20. Empty text, "0" or
    /// a reversed range such as "8-5" falls through to the default, 1 to 12.
    /// </summary>
    static (int first, int last) ParseSeeds(string text)
    {
        var parts = text.Split('-');
        if (parts.Length == 2 && int.TryParse(parts[0], out var first) && int.TryParse(parts[1], out var last) && first <= last) return (first, last);
        return (1, int.TryParse(text, out var count) && count > 0 ? count : DefaultSeeds);
    }

    static void PrintCrashes(Dictionary<int, List<Attempt>> results)
    {
        // Groups a level's crashes by their exact FailInfo text, the most frequent first; levels
        // without crashes print nothing.
        foreach (var (level, runs) in results)
            foreach (var crash in runs.Where(r => r.Outcome == Outcome.Crashed).GroupBy(r => r.FailInfo).OrderByDescending(g => g.Count()))
                Console.WriteLine($"crash {level,3}  {crash.Count(),3}x  {crash.Key}");
    }

    /// <summary>
    /// Keeps the given order and silently drops numbers outside the table, but text that is not a
    /// number throws.
    /// </summary>
    static List<int> ParseLevels(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(int.Parse)
            .Where(l => l >= 1 && l <= LevelTable.Main.Count)
            .ToList();

    static void Print(Dictionary<int, List<Attempt>> results, int seeds, double wallSeconds)
    {
        Console.WriteLine($"difficulty: casual player, {seeds} seeds, one attempt each");
        Console.WriteLine("level  won  rival  crash  time  win%  win s  lead  rivals out");
        foreach (var (level, runs) in results)
        {
            int Count(Outcome o) => runs.Count(r => r.Outcome == o);
            // Only wins enter the mean time, and a level without any shows "-" because Average
            // throws on an empty list. The lead and rivals-out averages cover all runs, of which
            // there is at least one, as the seed range is never empty.
            var wins = runs.Where(r => r.Outcome == Outcome.Won).Select(r => r.Seconds).ToList();
            string mean = wins.Count > 0 ? wins.Average().ToString("0.0") : "-";
            Console.WriteLine($"{level,5}  {Count(Outcome.Won),3}  {Count(Outcome.RivalWon),5}  {Count(Outcome.Crashed),5}  {Count(Outcome.OutOfTime),4}  {100.0 * Count(Outcome.Won) / runs.Count,4:0}  {mean,5}  {runs.Average(r => r.Lead),4:0}  {runs.Average(r => r.RivalsOut),10:0.00}");
        }
        PrintCrashes(results);
        Console.WriteLine($"difficulty: {wallSeconds:0} s wall");
    }
}
