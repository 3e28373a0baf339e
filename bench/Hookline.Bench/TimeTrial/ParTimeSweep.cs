using Hookline.Bench.Difficulty;
using Hookline.Content.Levels;

namespace Hookline.Bench.TimeTrial;

/// <summary>
/// Measures the race times that the main levels' par times are derived from, and prints the derived pars as they
/// are written in the level table. Arguments: human-like seeds (default 40) and autoplay runs (default 3).
/// <para>The rule: bronze is the casual player's 90th percentile rounded up to a whole second (nearly every casual
/// finish wins a medal); silver its median rounded to a tenth; gold the skilled player's 25th percentile rounded
/// to a tenth, never faster than the fastest finish either player or the autoplay was measured at, so it is hard
/// (about one skilled finish in four) but has been done. Each par is kept at least half a second under the next.</para>
/// </summary>
public static class ParTimeSweep
{
    const int DefaultSeeds = 40;
    const int DefaultAutoplayRuns = 3;
    const int Gap = 50;

    public static void Run(string[] args)
    {
        int seeds = args.Length > 0 && int.TryParse(args[0], out int s) && s > 0 ? s : DefaultSeeds;
        int runs = args.Length > 1 && int.TryParse(args[1], out int r) && r >= 0 ? r : DefaultAutoplayRuns;
        var (casual, _) = TrialSampler.Human(HumanLikePlayer.Profile.Casual, seeds);
        var (skilled, _) = TrialSampler.Human(HumanLikePlayer.Profile.Skilled, seeds);
        var autoplay = TrialSampler.Autoplay(runs);
        Console.WriteLine($"par: {seeds} seeds per human-like profile, {runs} autoplay runs; race clock times (m:ss.cc)");
        Console.WriteLine("level  casual won  p50      p90      skilled won  best     p25      autoplay best  ->  gold     silver   bronze");
        foreach (int level in TrialSampler.AllLevels)
        {
            var c = casual[level];
            var k = skilled[level];
            var a = autoplay[level];
            var par = Derive(c, k, a);
            Console.WriteLine($"{level,5}  {c.Count,10}  {T(Pct(c, 0.5)),-7}  {T(Pct(c, 0.9)),-7}  {k.Count,11}  {T(Min(k)),-7}  {T(Pct(k, 0.25)),-7}  {T(Min(a)),-13}  ->  {T(par.Gold),-7}  {T(par.Silver),-7}  {T(par.Bronze),-7}");
        }
        Console.WriteLine("level table lines:");
        foreach (int level in TrialSampler.AllLevels)
        {
            var par = Derive(casual[level], skilled[level], autoplay[level]);
            Console.WriteLine($"  {LevelTable.Main[level - 1].Name}: Par = ParTimes.Seconds({S(par.Gold)}f, {S(par.Silver)}f, {S(par.Bronze)}f)");
        }
    }

    /// <summary>No par times for a level that either profile never finished.</summary>
    static Game.ParTimes Derive(List<int> casual, List<int> skilled, List<int> autoplay)
    {
        if (casual.Count == 0 || skilled.Count == 0) return Game.ParTimes.None;
        int fastest = Min(casual.Concat(skilled).Concat(autoplay).ToList());
        int bronze = RoundUp(Pct(casual, 0.9), 100);
        int silver = Math.Min(Round(Pct(casual, 0.5), 10), bronze - Gap);
        int gold = Math.Min(Math.Max(Round(Pct(skilled, 0.25), 10), RoundUp(fastest, 10)), silver - Gap);
        return new Game.ParTimes(gold, silver, bronze);
    }

    static int Pct(List<int> times, double share) => TrialSampler.Percentile(times, share);
    static int Min(List<int> times) => times.Count > 0 ? times.Min() : 0;
    static int Round(int value, int step) => (value + step / 2) / step * step;
    static int RoundUp(int value, int step) => (value + step - 1) / step * step;
    static string T(int centiseconds) => TrialSampler.Seconds(centiseconds);
    static string S(int centiseconds) => (centiseconds / 100f).ToString("0.0#", System.Globalization.CultureInfo.InvariantCulture);
}
