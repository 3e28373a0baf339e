namespace Hookline.Content.Daily;

/// <summary>
/// The days a run offers, newest first, each with its proven course once it is known: a window starts with the
/// days its cache of proofs holds and learns the others as they are proven, away from the live game.
/// </summary>
public sealed class DailyDays
{
    readonly Dictionary<DateOnly, DailyCourse> proven = new();

    public DailyDays(IEnumerable<DateOnly> dates, IEnumerable<DailyCourse> known = null)
    {
        Dates = dates.ToList();
        foreach (var course in known ?? []) Prove(course);
    }

    /// <summary>Days that are all proven already (a headless run proves its day before it starts).</summary>
    public static DailyDays Proven(IReadOnlyList<DailyCourse> courses) => new(courses.Select(c => c.Date), courses);

    public IReadOnlyList<DateOnly> Dates { get; }

    /// <summary>The day's proven course, or null while it is not known.</summary>
    public DailyCourse CourseOf(DateOnly date) => proven.GetValueOrDefault(date);

    public void Prove(DailyCourse course) => proven[course.Date] = course;
}
