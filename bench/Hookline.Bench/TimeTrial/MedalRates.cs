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
        Print(all, level => LevelTable.Main[level - 1].Par);
    }

    /// <summary>Each player's medal table and a summary of the gold rates, with the par times <paramref name="parOf"/> gives a level.</summary>
    internal static void Print(List<TrialRuns> all, Func<int, ParTimes> parOf)
    {
        foreach (var runs in all) Print(runs, parOf);
        PrintGoldSummary(all, parOf);
    }

    static void Print(TrialRuns runs, Func<int, ParTimes> parOf)
    {
        Console.WriteLine($"medals: {runs.Name}, {runs.Attempts} attempts per level");
        Console.WriteLine("level  gold     silver   bronze   won   gold%  silver%  bronze%  none%");
        foreach (int level in TrialSampler.AllLevels)
        {
            var par = parOf(level);
            var wins = runs.Wins[level];
            Console.WriteLine($"{level,5}  {T(par.Gold),-7}  {T(par.Silver),-7}  {T(par.Bronze),-7}  {wins.Count,3}  {Rate(runs, par, level, Medal.Gold),5:0}  {Rate(runs, par, level, Medal.Silver),7:0}  {Rate(runs, par, level, Medal.Bronze),7:0}  {NoMedal(runs, par, level),5:0}");
        }
    }

    /// <summary>Every player's gold rate side by side.</summary>
    static void PrintGoldSummary(List<TrialRuns> all, Func<int, ParTimes> parOf)
    {
        Console.WriteLine("gold% per level and player");
        Console.WriteLine("level  " + string.Join("  ", all.Select(r => $"{r.Name,13}")));
        foreach (int level in TrialSampler.AllLevels)
            Console.WriteLine($"{level,5}  " + string.Join("  ", all.Select(r => $"{Rate(r, parOf(level), level, Medal.Gold),13:0}")));
    }

    static double Rate(TrialRuns runs, ParTimes par, int level, Medal medal) => runs.Attempts == 0 ? 0 : 100.0 * runs.Wins[level].Count(t => par.MedalFor(t) == medal) / runs.Attempts;

    static double NoMedal(TrialRuns runs, ParTimes par, int level) =>
        100.0 - Rate(runs, par, level, Medal.Gold) - Rate(runs, par, level, Medal.Silver) - Rate(runs, par, level, Medal.Bronze);

    static string T(int centiseconds) => TrialSampler.Seconds(centiseconds);
}
