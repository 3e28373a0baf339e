using System.Globalization;

namespace Hookline.Content.Daily;

/// <summary>
/// What a day's proof found, as the cache of proven days keeps it and a proving process prints it: the date
/// ("2026-12-24"), the accepted seed, the difficulty, the bot's race time and the attempts it took. The course
/// itself is generated again from the seed (generation is cheap; the proof is not).
/// </summary>
public sealed class DailyProof
{
    public string date = "";
    public int seed;
    public float difficulty;
    public float botSeconds;
    public int attempts;

    public static DailyProof Of(DailyCourse course) => new()
    {
        date = course.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        seed = course.Course.Seed,
        difficulty = course.Course.Difficulty,
        botSeconds = course.Course.BotSeconds,
        attempts = course.Course.Attempts,
    };

    /// <summary>The date, or null when the text is not one.</summary>
    public DateOnly? Date =>
        DateOnly.TryParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;

    /// <summary>
    /// The proven course this record names, or null when the record cannot be the calendar's proof of its date
    /// (a seed outside the date's candidates, another difficulty, a time or attempt count no proof gives).
    /// </summary>
    public DailyCourse ToCourse()
    {
        if (Date is not { } day) return null;
        int candidate = seed - DailyCalendar.SeedOf(day);
        bool plausible = candidate is >= 0 and < FairCourses.MaxCandidates
            && difficulty == DailyCalendar.DifficultyOf(day)
            && float.IsFinite(botSeconds) && botSeconds > 0f
            && attempts is >= 1 and <= CourseProof.MaxAttempts;
        if (!plausible) return null;
        var level = CourseGenerator.Generate(seed, difficulty, DailyCalendar.SceneNameOf(day));
        return new DailyCourse(day, new GeneratedCourse(level with { Par = GeneratedCourse.ParFor(botSeconds) }, seed, difficulty, botSeconds, attempts, candidate));
    }
}
