using System.Globalization;

namespace Hookline.Content.Daily;

/// <summary>The main scene's daily control: the proven courses as the game plays them, with their dates, labels and par times.</summary>
public static class DailyCatalogue
{
    public static DailyControl Build(IReadOnlyList<DailyCourse> courses, DailyScreen screen)
    {
        var control = new GameObject("Daily_Control").AddComponent<DailyControl>();
        control.Screen = screen;
        foreach (var course in courses) control.Courses.Add(ToGame(course));
        return control;
    }

    public static DailyEntry ToGame(DailyCourse course) => new()
    {
        Date = course.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        SceneName = course.SceneName,
        Label = course.Date.ToString("d MMM", CultureInfo.InvariantCulture).ToUpperInvariant(),
        Par = course.Course.Level.Par,
    };
}
