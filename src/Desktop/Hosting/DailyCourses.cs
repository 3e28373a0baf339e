using Hookline.Content.Daily;
using Hookline.Desktop.CommandLine;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// The daily courses a run offers. Headless only the day <c>--daily</c> names, proven before the game starts (a
/// proof runs the game on an engine run of its own), or none. In a window the listed days up to today (the local
/// date, or <c>--daily</c>'s), with only the proofs the cache holds: nothing is proven before the first frame.
/// </summary>
public static class DailyCourses
{
    public static DailyDays Headless(LaunchOptions options) =>
        DailyDays.Proven(options.daily is { } day && DailyCalendar.For(day) is { } course ? [course] : []);

    public static DailyDays Window(DateOnly today, DailyCache cache)
    {
        var dates = DailyCalendar.ListedDates(today);
        return new DailyDays(dates, dates.Select(cache.Find).Where(c => c != null)!);
    }
}
