using System.Globalization;

namespace Hookline.Content.Daily;

/// <summary>The main scene's daily control: the proven courses as the game plays them, with their dates, labels and par times.</summary>
public static class DailyCatalogue
{
    public static Daily_Control Build(IReadOnlyList<DailyCourse> courses, Daily_Screen screen)
    {
        var control = new GameObject("Daily_Control").AddComponent<Daily_Control>();
        control.screen = screen;
        foreach (var course in courses) control.courses.Add(ToGame(course));
        return control;
    }

    public static Daily_Course ToGame(DailyCourse course) => new()
    {
        date = course.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        sceneName = course.SceneName,
        label = course.Date.ToString("d MMM", CultureInfo.InvariantCulture).ToUpperInvariant(),
        parTimes = course.ParTimes,
    };
}
