/*
 * Tests the course generator by making many courses and comparing them with the hand-written main
 * levels, whose minimum and maximum values serve as limits. The wide checks draw on Many, which
 * crosses the fixed difficulties with 200 seeds, while the checks of variety and difficulty use
 * their own runs of seeds. Since the limits are computed from LevelTable.Main, a change to the
 * main levels moves them as well.
 */
using Hookline.Game;
using Hookline.Content.Daily;
using Hookline.Content.Levels;

namespace Hookline.Content.Tests.Daily;

/// <summary>The generator: deterministic, and every course within what the main levels use.</summary>
public class CourseGeneratorTests
{
    /// <summary>
    /// Both ends of the range are included, where values derived from the difficulty are most
    /// likely to leave the limits.
    /// </summary>
    static readonly float[] Difficulties = [0f, 0.2f, 0.5f, 0.8f, 1f];
    static IEnumerable<LevelDefinition> Main => LevelTable.Main;

    /// <summary>
    /// Five difficulties by 200 seeds make 1000 courses. The sequence is lazy, so each enumeration
    /// generates them again.
    /// </summary>
    static IEnumerable<LevelDefinition> Many() =>
        Difficulties.SelectMany(d => Enumerable.Range(1, 200).Select(seed => CourseGenerator.Generate(seed, d)));

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2026122400, 0.9f)]
    [InlineData(-7, 0f)]
    public void The_same_seed_and_difficulty_give_the_same_course(int seed, float difficulty)
    {
        var a = CourseGenerator.Generate(seed, difficulty);
        var b = CourseGenerator.Generate(seed, difficulty);
        // Equality of the definitions compares Rivals by reference, so two equal courses would
        // differ through that member alone. It is emptied on both sides here, and its contents are
        // compared by themselves on the next line.
        Assert.Equal(a with { Rivals = [] }, b with { Rivals = [] });
        Assert.Equal(a.Rivals, b.Rivals);
        // A neighbouring seed must change something besides the rivals; otherwise a generator that
        // ignored its seed would pass.
        Assert.NotEqual(CourseGenerator.Generate(seed + 1, difficulty) with { Rivals = [] }, a with { Rivals = [] });
    }

    [Fact]
    public void Every_course_stays_within_the_ranges_of_the_main_levels()
    {
        Assert.All(Many(), def =>
        {
            Assert.InRange(def.Length, Main.Min(l => l.Length), Main.Max(l => l.Length));
            Assert.InRange(def.Speed, Main.Min(l => l.Speed), Main.Max(l => l.Speed));
            // The spawn interval gets a tolerance of 0.01 at both ends, unlike the other ranges.
            Assert.InRange(def.SpawnInterval, Main.Min(l => l.SpawnInterval) - 0.01f, Main.Max(l => l.SpawnInterval) + 0.01f);
            // Lanes must equal a count that some main level really has: with levels of 3 and 5
            // lanes, 4 would lie in range and still fail.
            Assert.Contains(def.Lanes, Main.Select(l => l.Lanes));
            Assert.Contains(def.Mood, Main.Select(l => l.Mood));
            // The upper limit comes from the course's own grid, so there are never more rivals
            // than lines for them to ride on.
            Assert.InRange(def.Rivals.Length, 0, new CourseGrid(def).RivalLines().Count());
            // DefaultIfEmpty covers main levels without rivals, because Max throws on an empty
            // sequence of floats.
            Assert.All(def.Rivals, r => Assert.InRange(r.Skill, 0f, Main.Max(l => l.Rivals.Select(x => x.Skill).DefaultIfEmpty(0f).Max())));
            Assert.InRange(def.AirLanes, 0, Main.Max(l => l.AirLanes));
            Assert.InRange(def.Switchers, 0, Main.Max(l => l.Switchers));
            Assert.InRange(def.Boosters, 0, Main.Max(l => l.Boosters));
            Assert.InRange(def.Stashes, 0, Main.Max(l => l.Stashes));
            Assert.InRange(def.CoinRows, Main.Min(l => l.CoinRows), Main.Max(l => l.CoinRows));
            Assert.Contains(def.ExitsPerLane, Main.Select(l => l.ExitsPerLane));
            Assert.False(def.WaitForHook);
            Assert.Null(def.Tutorial);
        });
    }

    [Fact]
    public void A_sea_course_has_only_what_the_main_sea_levels_have()
    {
        var sea = Many().Where(d => d.Sea).ToList();
        // Assert.All passes on an empty list, so there must be at least one sea course for the
        // next line to prove anything.
        Assert.NotEmpty(sea);
        Assert.All(sea, def => Assert.True(def.ExitsPerLane == 0 && def.Switchers == 0 && !def.RideLanes && !def.DeadlyLanes, def.Name));
    }

    /// <summary>Now and then each kind: the generator does not always make the same course with other numbers.</summary>
    [Fact]
    public void Two_hundred_seeds_give_every_mood_sea_and_street_rivals_and_none_police_and_helicopters()
    {
        // All the courses share the middle difficulty, so the variety found below comes from the
        // seeds alone.
        var courses = Enumerable.Range(1, 200).Select(seed => CourseGenerator.Generate(seed, 0.5f)).ToList();
        Assert.All(Main.Select(l => l.Mood).Distinct(), mood => Assert.Contains(courses, c => c.Mood == mood));
        Assert.Contains(courses, c => c.Sea);
        Assert.Contains(courses, c => !c.Race);
        Assert.Contains(courses, c => c.Rivals.Length == 2);
        Assert.Contains(courses, c => c.DeadlyLanes);
        Assert.Contains(courses, c => c.RideLanes);
        Assert.Contains(courses, c => c.AirLanes > 0);
        Assert.Contains(courses, c => c.ExitsPerLane > 0);
    }

    [Fact]
    public void A_harder_course_is_longer_and_faster_with_more_skilled_rivals()
    {
        var easy = Enumerable.Range(1, 100).Select(seed => CourseGenerator.Generate(seed, 0.1f)).ToList();
        var hard = Enumerable.Range(1, 100).Select(seed => CourseGenerator.Generate(seed, 0.9f)).ToList();
        // Averages over 100 seeds are compared, since a single hard course may still be shorter
        // than an easy one. The margins, 100 in length and 2 in speed, ask for a clear difference.
        Assert.True(hard.Average(c => c.Length) > easy.Average(c => c.Length) + 100f);
        Assert.True(hard.Average(c => c.Speed) > easy.Average(c => c.Speed) + 2f);
        // Only races are counted, and reading Rivals[0] relies on each race having at least one
        // rival.
        Assert.True(hard.Where(c => c.Race).Average(c => c.Rivals[0].Skill) > easy.Where(c => c.Race).Average(c => c.Rivals[0].Skill));
        Assert.True(hard.Count(c => c.DeadlyLanes) > easy.Count(c => c.DeadlyLanes));
    }

    [Fact]
    public void A_named_course_keeps_its_name_and_a_difficulty_outside_0_to_1_is_clamped()
    {
        // A name that is passed in is kept as it stands; without one the name is derived from the
        // seed by NameOf.
        Assert.Equal("Daily_2026-12-24", CourseGenerator.Generate(5, 0.5f, "Daily_2026-12-24").Name);
        Assert.Equal(CourseGenerator.NameOf(5), CourseGenerator.Generate(5, 0.5f).Name);
        Assert.Equal(CourseGenerator.Generate(5, 1f) with { Rivals = [] }, CourseGenerator.Generate(5, 7f) with { Rivals = [] });
        // NaN has to end up as 0, which plain clamping would not do, since Math.Clamp returns NaN
        // unchanged.
        Assert.Equal(CourseGenerator.Generate(5, 0f) with { Rivals = [] }, CourseGenerator.Generate(5, float.NaN) with { Rivals = [] });
    }
}
