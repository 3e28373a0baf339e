namespace Hookline.Game.Tests.Race.Trial;

/// <summary>A finish at or under a par wins its medal; a hundredth over it wins the next one down.</summary>
public class ParTimesTests
{
    static readonly ParTimes Par = new(Gold: 2000, Silver: 2200, Bronze: 2500);

    [Theory]
    [InlineData(1, Medal.Gold)]
    [InlineData(2000, Medal.Gold)]
    [InlineData(2001, Medal.Silver)]
    [InlineData(2200, Medal.Silver)]
    [InlineData(2201, Medal.Bronze)]
    [InlineData(2500, Medal.Bronze)]
    [InlineData(2501, Medal.None)]
    public void Medals_change_exactly_at_the_par_times(int time, Medal medal) => Assert.Equal(medal, Par.MedalFor(time));

    [Fact]
    public void A_course_without_par_times_awards_nothing() => Assert.Equal(Medal.None, ParTimes.None.MedalFor(1));

    [Fact]
    public void Authored_seconds_become_hundredths() => Assert.Equal(new ParTimes(1950, 2100, 2200), ParTimes.Seconds(19.5f, 21f, 22f));
}
