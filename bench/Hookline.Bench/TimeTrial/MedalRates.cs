using Hookline.Bench.Difficulty;
using Hookline.Content.Levels;
using Hookline.Game;

namespace Hookline.Bench.TimeTrial;

/// <summary>
/// The medals a human-like player wins on each main level with the level table's par times: every level once per
/// seed, one attempt each, for the casual and the skilled profile; rates are shares of all attempts (a lost race
/// wins nothing). Argument: the seed count (default 40).
/// </summary>
public static class MedalRates
{
    const int DefaultSeeds = 40;

    public static void Run(string[] args)
    {
        int seeds = args.Length > 0 && int.TryParse(args[0], out int s) && s > 0 ? s : DefaultSeeds;
        Print("casual", HumanLikePlayer.Profile.Casual, seeds);
        Print("skilled", HumanLikePlayer.Profile.Skilled, seeds);
    }

    static void Print(string name, HumanLikePlayer.Profile profile, int seeds)
    {
        var (wins, attempts) = TrialSampler.Human(profile, seeds);
        Console.WriteLine($"medals: {name} human-like player, {attempts} attempts per level");
        Console.WriteLine("level  gold     silver   bronze   won   gold%  silver%  bronze%  none%");
        foreach (int level in TrialSampler.AllLevels)
        {
            var par = LevelTable.Main[level - 1].Par;
            var medals = wins[level].Select(par.MedalFor).ToList();
            double Rate(Medal m) => 100.0 * medals.Count(x => x == m) / attempts;
            double none = 100.0 - Rate(Medal.Gold) - Rate(Medal.Silver) - Rate(Medal.Bronze);
            Console.WriteLine($"{level,5}  {T(par.Gold),-7}  {T(par.Silver),-7}  {T(par.Bronze),-7}  {wins[level].Count,3}  {Rate(Medal.Gold),5:0}  {Rate(Medal.Silver),7:0}  {Rate(Medal.Bronze),7:0}  {none,5:0}");
        }
    }

    static string T(int centiseconds) => TrialSampler.Seconds(centiseconds);
}
