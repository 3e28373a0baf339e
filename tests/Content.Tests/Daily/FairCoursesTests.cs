/*
 * Tests FairCourses.Make on its own and then against the game. The first tests check 200 seeds at
 * three difficulties for attempts, bot time and seed bookkeeping, and compare two makes of one
 * seed. The last wraps a made course in a DailyCourse and races it through LevelPlayer with as
 * many attempts as the proof allows.
 */
using Hookline.Game;
using Hookline.Content.Daily;
using Hookline.Content.Tests.Levels;
using Xunit.Abstractions;

namespace Hookline.Content.Tests.Daily;

/// <summary>Fair courses: made from every seed, each proven by the bot, and the proof confirmed by a replay in the game.</summary>
public class FairCoursesTests(ITestOutputHelper output)
{
    const int Seeds = 200;
    const float SecondsPerAttempt = 120f;

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void Two_hundred_seeds_all_give_a_course_the_bot_finished_within_its_attempts(float difficulty)
    {
        // Made into a list once; a lazy query would generate and prove the courses again for each
        // assertion below.
        var courses = Enumerable.Range(1, Seeds).Select(seed => FairCourses.Make(seed, difficulty)).ToList();

        Assert.All(courses, Assert.NotNull);
        Assert.All(courses, c => Assert.InRange(c.Attempts, 1, CourseProof.MaxAttempts));
        Assert.All(courses, c => Assert.InRange(c.BotSeconds, 5f, 120f));
        // The final seed is the requested one plus the number of rejected candidates: a request
        // for 5 with two rejections ends at seed 7. The requested seed is i + 1 because the index
        // starts at zero.
        for (int i = 0; i < courses.Count; i++) Assert.Equal(i + 1 + courses[i].Candidate, courses[i].Seed);
        output.WriteLine($"difficulty {difficulty}: {courses.Sum(c => c.Candidate)} candidates rejected, {courses.Sum(c => c.Attempts - 1)} retries, bot times {courses.Min(c => c.BotSeconds):0.0} to {courses.Max(c => c.BotSeconds):0.0} s");
    }

    [Fact]
    public void The_same_seed_is_proven_the_same_way()
    {
        var a = FairCourses.Make(42, 0.6f);
        var b = FairCourses.Make(42, 0.6f);
        Assert.Equal(CourseText.Describe(a), CourseText.Describe(b));
    }

    /// <summary>The proof's verdict holds in the game itself: another player of the same aim, at the window's frame rate, wins the course.</summary>
    [Theory]
    [InlineData(3, 0.2f)]
    [InlineData(11, 0.5f)]
    [InlineData(17, 0.8f)]
    [InlineData(29, 0.8f)]
    public void An_accepted_course_is_won_when_played_in_the_game(int seed, float difficulty)
    {
        var course = FairCourses.Make(seed, difficulty);
        // The date only labels the course here; its content comes from the seed and difficulty
        // above.
        var daily = new DailyCourse(new DateOnly(2026, 12, 24), course);
        using var game = new LevelPlayer(daily: [daily]);
        bool won = false;
        for (int attempt = 0; attempt < CourseProof.MaxAttempts && !won; attempt++)
        {
            // Loaded inside the loop, so that a retry starts from a fresh course.
            game.LoadDaily(Tamsel.Game_Control.DailyControl.Courses[0]);
            won = game.Race(SecondsPerAttempt);
        }
        Assert.True(won, CourseText.Describe(course) + "\n" + Tamsel.Player_Control.failInfo);
    }
}
