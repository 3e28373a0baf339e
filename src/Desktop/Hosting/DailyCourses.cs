using Hookline.Content.Daily;
using Hookline.Desktop.CommandLine;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// The daily courses a run offers, proven before the game starts (a proof runs the game on an engine run of its
/// own): in a window the listed days up to today (the local date, or <c>--daily</c>'s); headless only the day
/// <c>--daily</c> names, or none.
/// </summary>
public static class DailyCourses
{
    public static IReadOnlyList<DailyCourse> For(LaunchOptions options, DateOnly localToday)
    {
        if (options.headless)
            return options.Daily is { } day && DailyCalendar.For(day) is { } course ? [course] : [];
        return DailyCalendar.Listed(options.Daily ?? localToday);
    }
}
