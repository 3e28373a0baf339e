using System.Globalization;

namespace Hookline.Content.Daily;

/// <summary>
/// The course of each calendar day: its first candidate seed is the date (2026-12-24 gives 2026122400, the last
/// two digits counting candidates), its difficulty grows through the week (Monday easiest, Sunday hardest),
/// and its scene is named after the date, so everyone playing on a date gets the same course.
/// </summary>
public static class DailyCalendar
{
    /// <summary>Days in the list of courses to replay, today's included.</summary>
    public const int ListedDays = 7;
    const string ScenePrefix = "Daily_";
    const float EasiestDay = 0.3f;
    const float DifficultyPerDay = 0.1f;

    public static int SeedOf(DateOnly date) => ((date.Year * 100 + date.Month) * 100 + date.Day) * 100;

    public static float DifficultyOf(DateOnly date) => EasiestDay + DifficultyPerDay * (((int)date.DayOfWeek + 6) % 7);

    public static string SceneNameOf(DateOnly date) => ScenePrefix + date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The date's proven course, or null when no candidate was fair.</summary>
    public static DailyCourse For(DateOnly date)
    {
        var course = FairCourses.Make(SeedOf(date), DifficultyOf(date), SceneNameOf(date));
        return course == null ? null : new DailyCourse(date, course);
    }

    /// <summary><paramref name="today"/> and the days before it in the list, newest first.</summary>
    public static List<DateOnly> ListedDates(DateOnly today) => Enumerable.Range(0, ListedDays).Select(back => today.AddDays(-back)).ToList();

    /// <summary>The proven courses of <paramref name="today"/> and the days before it, newest first (days without a fair course left out).</summary>
    public static List<DailyCourse> Listed(DateOnly today) => ListedDates(today).Select(For).Where(c => c != null).ToList();
}
