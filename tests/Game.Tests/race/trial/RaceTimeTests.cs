/*
 * Pins down how RaceTime prints times and differences and how it turns seconds into hundredths.
 */
namespace Hookline.Game.Tests.Race.Trial;

/// <summary>Race times read "m:ss.cc"; differences to the best carry their sign.</summary>
public class RaceTimeTests
{
    /// <summary>
    /// 8345 hundredths are 83.45 seconds, hence 1:23.45. Minutes do not roll over into hours.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00.00")]
    [InlineData(7, "0:00.07")]
    [InlineData(1698, "0:16.98")]
    [InlineData(6000, "1:00.00")]
    [InlineData(8345, "1:23.45")]
    [InlineData(72_00_00, "120:00.00")]
    public void Times_print_as_minutes_seconds_and_hundredths(int centiseconds, string text) =>
        Assert.Equal(text, RaceTime.Format(centiseconds));

    /// <summary>
    /// The best is subtracted from the time. A tie gets a plus, and 7000 hundredths stay 70 seconds
    /// without a minutes part.
    /// </summary>
    [Theory]
    [InlineData(1958, 2000, "-0.42")]
    [InlineData(2110, 2000, "+1.10")]
    [InlineData(2000, 2000, "+0.00")]
    [InlineData(8000, 1000, "+70.00")]
    public void Differences_to_the_best_carry_their_sign(int time, int best, string text) =>
        Assert.Equal(text, RaceTime.Difference(time, best));

    /// <summary>
    /// 0.999 seconds are 99.9 hundredths and lose the fraction; a negative time becomes 0.
    /// </summary>
    [Theory]
    [InlineData(12.34f, 1234)]
    [InlineData(0.999f, 99)]
    [InlineData(-1f, 0)]
    public void Seconds_become_whole_hundredths_rounded_down(float seconds, int centiseconds) =>
        Assert.Equal(centiseconds, RaceTime.ToCentiseconds(seconds));
}
