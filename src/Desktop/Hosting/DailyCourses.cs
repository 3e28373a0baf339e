using Hookline.Content.Daily;
using Hookline.Desktop.CommandLine;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// The daily courses a run offers. Headless only the day <c>--daily</c> names, proven before the game starts (a
/// proof runs the game on an engine run of its own), or none. In a window the listed days up to today (the local
/// date, or <c>--daily</c>'s), with only the proofs the cache holds: nothing is proven before the first frame,
/// unless the built-in player is to play <c>--daily</c>'s day first (nobody waits at the window then, and a
/// screenshot's game time may outrun the proof).
/// </summary>
public static class DailyCourses
{
    public static DailyDays Headless(LaunchOptions options) =>
        DailyDays.Proven(options.Daily is { } day && DailyCalendar.For(day) is { } course ? [course] : []);

    /// <param name="autoplayed">The day the built-in player plays first: proven now when the cache lacks it, and kept.</param>
    public static DailyDays Window(DateOnly today, DailyCache cache, DateOnly? autoplayed = null)
    {
        var dates = DailyCalendar.ListedDates(today);
        if (autoplayed is { } day && cache.Find(day) == null && DailyCalendar.For(day) is { } course) cache.Keep(course);
        return new DailyDays(dates, dates.Select(cache.Find).Where(c => c != null)!);
    }
}
