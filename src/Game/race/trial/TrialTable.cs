using System.Globalization;

namespace Hookline.Game;

/// <summary>
/// The records as a text table, one row per course: the main levels first, numbered in play order (a level never
/// finished shows dashes), then every other course that has records (bonus scenes, generated courses) by key.
/// </summary>
public static class TrialTable
{
    public const string Header = "level  course              best      medal   place  finishes  top five";

    public static IEnumerable<string> Lines(TrialRecords records, IReadOnlyList<string> mainCourses)
    {
        yield return Header;
        for (int i = 0; i < mainCourses.Count; i++)
            yield return Row(LevelNumber.OfIndex(i).ToString(CultureInfo.InvariantCulture), mainCourses[i], records.RecordOf(mainCourses[i]));
        foreach (string course in records.Courses)
            if (!mainCourses.Contains(course)) yield return Row("", course, records.RecordOf(course));
    }

    static string Row(string number, string course, TrialRecordData record)
    {
        bool finished = record != null && record.BestTime > 0;
        string best = finished ? RaceTime.Format(record.BestTime) : "-";
        string medal = record != null && record.Medal > 0 ? ((Medal)record.Medal).ToString().ToLowerInvariant() : "-";
        string place = record != null && record.BestPlace > 0 ? record.BestPlace.ToString(CultureInfo.InvariantCulture) : "-";
        int finishes = record != null ? record.Finishes : 0;
        string top = record != null ? string.Join("  ", record.TopTimes.Select(t => RaceTime.Format(t.Time) + " " + t.Date)) : "";
        return $"{number,5}  {course,-18}  {best,-8}  {medal,-6}  {place,5}  {finishes,8}  {top}".TrimEnd();
    }
}
