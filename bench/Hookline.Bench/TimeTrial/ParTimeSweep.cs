using Hookline.Content.Levels;
using Hookline.Game;

namespace Hookline.Bench.TimeTrial;

/// <summary>
/// Measures the race times that the main levels' par times are derived from (<see cref="TrialRuns.Measure"/>),
/// and prints the derived pars as they are written in the level table. The rule is <see cref="ParRule"/>: gold
/// from the fastest run of any player (in practice the autoplay or a one-button rhythm), silver from the skilled
/// player's median, bronze from the casual player's 90th percentile.
/// </summary>
public static class ParTimeSweep
{
    public static void Run(string[] args)
    {
        var (casual, skilled, autoplay, oneButton) = TrialRuns.Measure(args);
        var all = new[] { casual, skilled, autoplay }.Concat(oneButton).ToList();
        Console.WriteLine("par: best run per player, then the casual p90, the skilled p50 and the derived pars (old gold in brackets)");
        Console.WriteLine("level  " + string.Join("  ", all.Select(r => $"{r.Name,-13}")) + "  casual p90  skilled p50  ->  gold     silver   bronze   (old gold)");
        var derived = TrialSampler.AllLevels.ToDictionary(l => l, l => Derive(l, casual, skilled, all));
        foreach (int level in TrialSampler.AllLevels)
        {
            var par = derived[level];
            string bests = string.Join("  ", all.Select(r => $"{T(Min(r.Wins[level])),-7} {r.Wins[level].Count,5}"));
            Console.WriteLine($"{level,5}  {bests}  {T(Pct(casual.Wins[level], 0.9)),-10}  {T(Pct(skilled.Wins[level], 0.5)),-11}  ->  {T(par.Gold),-7}  {T(par.Silver),-7}  {T(par.Bronze),-7}  ({T(LevelTable.Main[level - 1].Par.Gold)})");
        }
        Console.WriteLine("(each player's column: its fastest finish and its number of finishes)");
        PrintRatios(casual, skilled, autoplay);
        Console.WriteLine("medal rates with the derived par times:");
        MedalRates.Print(all, level => derived[level]);
        Console.WriteLine("level table lines:");
        foreach (int level in TrialSampler.AllLevels)
        {
            var par = derived[level];
            Console.WriteLine($"  {LevelTable.Main[level - 1].Name}: Par = ParTimes.Seconds({S(par.Gold)}f, {S(par.Silver)}f, {S(par.Bronze)}f)");
        }
    }

    /// <summary>No par times for a level that either human-like profile never finished.</summary>
    static ParTimes Derive(int level, TrialRuns casual, TrialRuns skilled, List<TrialRuns> all)
    {
        var c = casual.Wins[level];
        var k = skilled.Wins[level];
        if (c.Count == 0 || k.Count == 0) return ParTimes.None;
        return ParRule.From(Fastest(level, all), Pct(k, 0.5), Pct(c, 0.9));
    }

    /// <summary>
    /// The skilled median and the casual p90 over the autoplay's best, median over the levels: what a course timed only
    /// by the autoplay (a generated one) can scale its silver and bronze by.
    /// </summary>
    static void PrintRatios(TrialRuns casual, TrialRuns skilled, TrialRuns autoplay)
    {
        var levels = TrialSampler.AllLevels.Where(l => casual.Wins[l].Count > 0 && skilled.Wins[l].Count > 0 && autoplay.Wins[l].Count > 0).ToList();
        if (levels.Count == 0) return;
        double Median(Func<int, double> ratio) => levels.Select(ratio).OrderBy(x => x).ElementAt(levels.Count / 2);
        double silver = Median(l => (double)Pct(skilled.Wins[l], 0.5) / Min(autoplay.Wins[l]));
        double bronze = Median(l => (double)Pct(casual.Wins[l], 0.9) / Min(autoplay.Wins[l]));
        Console.WriteLine(FormattableString.Invariant($"over the autoplay's best (median of the levels): skilled p50 x{silver:0.000}, casual p90 x{bronze:0.000}"));
    }

    static int Fastest(int level, List<TrialRuns> all) => all.SelectMany(r => r.Wins[level]).DefaultIfEmpty(0).Min();
    static int Pct(List<int> times, double share) => TrialSampler.Percentile(times, share);
    static int Min(List<int> times) => times.Count > 0 ? times.Min() : 0;
    static string T(int centiseconds) => TrialSampler.Seconds(centiseconds);
    static string S(int centiseconds) => (centiseconds / 100f).ToString("0.0#", System.Globalization.CultureInfo.InvariantCulture);
}
