namespace Hookline.Game.Tests.Race.Trial;

/// <summary>A finish at or under a par wins its medal; a hundredth over it wins the next one down.</summary>
public class Par_Times_Tests
{
    static readonly Par_Times Par = new(gold: 2000, silver: 2200, bronze: 2500);

    [Theory]
    [InlineData(1, e_Medal.Gold)]
    [InlineData(2000, e_Medal.Gold)]
    [InlineData(2001, e_Medal.Silver)]
    [InlineData(2200, e_Medal.Silver)]
    [InlineData(2201, e_Medal.Bronze)]
    [InlineData(2500, e_Medal.Bronze)]
    [InlineData(2501, e_Medal.None)]
    public void Medals_change_exactly_at_the_par_times(int time, e_Medal medal) => Assert.Equal(medal, Par.Medal_For(time));

    [Fact]
    public void A_course_without_par_times_awards_nothing() => Assert.Equal(e_Medal.None, Par_Times.None.Medal_For(1));

    [Fact]
    public void Authored_seconds_become_hundredths() => Assert.Equal(new Par_Times(1950, 2100, 2200), Par_Times.Seconds(19.5f, 21f, 22f));
}
