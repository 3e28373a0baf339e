using Hookline.Content.Levels;
using Hookline.Game;

namespace Hookline.Bench.TimeTrial;

/// <summary>
/// The medals each measured player (<see cref="TrialRuns.Measure"/>: casual, skilled, the autoplay, the one-button
/// rhythms) wins on each main level with the level table's par times, one attempt per level and seed; rates are
/// shares of all attempts (a lost race wins nothing). Arguments as for <c>par</c>.
/// </summary>
public static class MedalRates
{
    public static void Run(string[] args)
    {
        var (casual, skilled, autoplay, oneButton) = TrialRuns.Measure(args);
        var all = new[] { casual, skilled, autoplay }.Concat(oneButton).ToList();
        foreach (var runs in all) Print(runs);
        PrintGoldSummary(all);
    }

    static void Print(TrialRuns runs)
    {
        Console.WriteLine($"medals: {runs.Name}, {runs.Attempts} attempts per level");
        Console.WriteLine("level  gold     silver   bronze   won   gold%  silver%  bronze%  none%");
        foreach (int level in TrialSampler.AllLevels)
        {
            var par = LevelTable.Main[level - 1].Par;
            var wins = runs.Wins[level];
            Console.WriteLine($"{level,5}  {T(par.Gold),-7}  {T(par.Silver),-7}  {T(par.Bronze),-7}  {wins.Count,3}  {Rate(runs, level, Medal.Gold),5:0}  {Rate(runs, level, Medal.Silver),7:0}  {Rate(runs, level, Medal.Bronze),7:0}  {NoMedal(runs, level),5:0}");
        }
    }

    /// <summary>Every player's gold rate side by side.</summary>
    static void PrintGoldSummary(List<TrialRuns> all)
    {
        Console.WriteLine("gold% per level and player");
        Console.WriteLine("level  " + string.Join("  ", all.Select(r => $"{r.Name,13}")));
        foreach (int level in TrialSampler.AllLevels)
            Console.WriteLine($"{level,5}  " + string.Join("  ", all.Select(r => $"{Rate(r, level, Medal.Gold),13:0}")));
    }

    static double Rate(TrialRuns runs, int level, Medal medal)
    {
        var par = LevelTable.Main[level - 1].Par;
        return runs.Attempts == 0 ? 0 : 100.0 * runs.Wins[level].Count(t => par.MedalFor(t) == medal) / runs.Attempts;
    }

    static double NoMedal(TrialRuns runs, int level) =>
        100.0 - Rate(runs, level, Medal.Gold) - Rate(runs, level, Medal.Silver) - Rate(runs, level, Medal.Bronze);

    static string T(int centiseconds) => TrialSampler.Seconds(centiseconds);
}
