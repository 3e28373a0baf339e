/*
 * Checks ParRule with worked times in hundredths of a second, then checks that the authored par
 * times in LevelTable.Main keep the gap the rule demands.
 */
using Hookline.Content.Levels;
using Hookline.Game;

namespace Hookline.Content.Tests.Levels;

/// <summary>Par times from measured runs: gold just above the fastest run, every par a gap under the next, and the main levels authored that way.</summary>
public class ParRuleTests
{
    /// <summary>
    /// The rows fit a margin of 3 in 100: 2000 gives exactly 2060 and stays, while 2001 gives
    /// 2061.03 and goes up to 2070.
    /// </summary>
    [Theory]
    [InlineData(2000, 2060)]
    [InlineData(2001, 2070)]
    [InlineData(1696, 1750)]
    [InlineData(3174, 3270)]
    public void Gold_is_the_fastest_run_plus_its_margin_rounded_up_to_a_tenth(int fastest, int gold)
    {
        Assert.Equal(gold, ParRule.Gold(fastest));
        Assert.True(gold >= fastest * (1f + ParRule.GoldMargin));
    }

    /// <summary>
    /// In the second row the skilled run of 2050 is under gold, so silver becomes 2060 + 50 = 2110;
    /// in the third, bronze is pushed up likewise to 2160.
    /// </summary>
    [Theory]
    [InlineData(2000, 2340, 2612, 2060, 2340, 2700)]
    [InlineData(2000, 2050, 2612, 2060, 2110, 2700)]
    [InlineData(2000, 2050, 2100, 2060, 2110, 2160)]
    public void Silver_and_bronze_follow_the_typical_runs_but_stay_a_gap_above_the_par_below(int fastest, int skilled, int casual, int gold, int silver, int bronze) =>
        Assert.Equal(new ParTimes(gold, silver, bronze), ParRule.From(fastest, skilled, casual));

    [Fact]
    public void Every_main_level_has_par_times_in_order_with_gaps()
    {
        foreach (var level in LevelTable.Main)
        {
            var par = level.Par;
            Assert.True(par.Defined, level.Name);
            Assert.True(par.Silver - par.Gold >= ParRule.Gap, level.Name);
            Assert.True(par.Bronze - par.Silver >= ParRule.Gap, level.Name);
        }
    }
}
