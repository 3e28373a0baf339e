/*
 * Checks medal limits and the storing of best times. Medal is tested on plain numbers, while the
 * tests of Keep and Best each open a Sandbox first, because those two methods work on stored
 * preferences. Keep reports whether it stored the time, and Best gives null when a day has no
 * usable one.
 */
using Hookline.Engine.Storage;

namespace Hookline.Game.Tests.Core;

/// <summary>The day's best time under its own key, and the medal of a time against the par times.</summary>
public class DailyRecordsTests
{
    /// <summary>
    /// Gold, silver and bronze limits in seconds, fastest first; the medal goes by position in this
    /// order.
    /// </summary>
    static readonly float[] Par = [30f, 37.5f, 45f];

    /// <summary>
    /// A limit itself still counts: 30 is gold and 45 is bronze, while 30.01 misses gold and falls
    /// within the 37.5 for silver.
    /// </summary>
    [Theory]
    [InlineData(25f, DailyMedal.Gold)]
    [InlineData(30f, DailyMedal.Gold)]
    [InlineData(30.01f, DailyMedal.Silver)]
    [InlineData(45f, DailyMedal.Bronze)]
    [InlineData(45.5f, DailyMedal.None)]
    public void A_time_earns_the_medal_of_the_first_par_time_it_is_within(float seconds, DailyMedal expected) =>
        Assert.Equal(expected, DailyRecords.Medal(seconds, Par));

    [Fact]
    public void Without_par_times_no_time_earns_a_medal() => Assert.Equal(DailyMedal.None, DailyRecords.Medal(1f, []));

    [Fact]
    public void Only_a_better_time_replaces_the_day_s_best_and_each_day_keeps_its_own()
    {
        using var sandbox = new Sandbox();
        Assert.Null(DailyRecords.Best("2026-12-24"));

        Assert.True(DailyRecords.Keep("2026-12-24", 40.25f));
        Assert.False(DailyRecords.Keep("2026-12-24", 41f));
        Assert.True(DailyRecords.Keep("2026-12-24", 33.5f));
        // 50 is slower than the other day's 33.5 but is kept, because it is compared only with its
        // own day.
        Assert.True(DailyRecords.Keep("2026-12-23", 50f));

        Assert.Equal(33.5f, DailyRecords.Best("2026-12-24")!.Value, 0.001f);
        Assert.Equal(50f, DailyRecords.Best("2026-12-23")!.Value, 0.001f);
    }

    /// <summary>
    /// NaN is listed apart because it fails every ordered comparison, so a check for "zero or less"
    /// alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_time_that_is_no_race_time_is_not_kept(float seconds)
    {
        using var sandbox = new Sandbox();
        Assert.False(DailyRecords.Keep("2026-12-24", seconds));
        Assert.Null(DailyRecords.Best("2026-12-24"));
    }

    [Fact]
    public void A_stored_best_of_the_wrong_kind_or_not_above_zero_counts_as_none()
    {
        using var sandbox = new Sandbox();
        // Writes straight to the key that DailyRecords reads, the prefix plus the day, to plant a
        // text and a negative whole number.
        Prefs.SetString("Daily_Best_2026-12-24", "fast");
        Prefs.SetInt("Daily_Best_2026-12-23", -5);
        Assert.Null(DailyRecords.Best("2026-12-24"));
        Assert.Null(DailyRecords.Best("2026-12-23"));
        // An unusable stored value must not block a real time from replacing it.
        Assert.True(DailyRecords.Keep("2026-12-24", 30f));
        Assert.Equal(30f, DailyRecords.Best("2026-12-24")!.Value, 0.001f);
    }
}
