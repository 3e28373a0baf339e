using System.Globalization;

namespace Hookline.Content.Daily;

/// <summary>The main scene's daily control: the listed days as the game plays them, with their dates, labels and, once proven, par times.</summary>
public static class DailyCatalogue
{
    public static DailyControl Build(DailyDays days, DailyScreen screen, IDailyProver prover)
    {
        var control = new GameObject("Daily_Control").AddComponent<DailyControl>();
        control.Screen = screen;
        control.Prover = prover;
        foreach (var date in days.Dates) control.Courses.Add(ToGame(date, days.CourseOf(date)));
        return control;
    }

    public static DailyEntry ToGame(DailyCourse course) => ToGame(course.Date, course);

    /// <param name="course">The day's proven course, or null while it is not known.</param>
    public static DailyEntry ToGame(DateOnly date, DailyCourse course) => new()
    {
        Date = date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        SceneName = DailyCalendar.SceneNameOf(date),
        Label = date.ToString("d MMM", CultureInfo.InvariantCulture).ToUpperInvariant(),
        Par = course != null ? course.Course.Level.Par : default,
        Proven = course != null,
    };
}
