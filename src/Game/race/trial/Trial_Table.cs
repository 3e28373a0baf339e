using System.Globalization;

namespace Hookline.Game;

/// <summary>
/// The records as a text table, one row per course: the main levels first, numbered in play order (a level never
/// finished shows dashes), then every other course that has records (bonus scenes, generated courses) by key.
/// </summary>
public static class Trial_Table
{
    public const string Header = "level  course              best      medal   place  finishes  top five";

    public static IEnumerable<string> Lines(Trial_Records records, IReadOnlyList<string> mainCourses)
    {
        yield return Header;
        for (int i = 0; i < mainCourses.Count; i++)
            yield return Row(Level_Number.Of_Index(i).ToString(CultureInfo.InvariantCulture), mainCourses[i], records.Record_Of(mainCourses[i]));
        foreach (string course in records.Courses)
            if (!mainCourses.Contains(course)) yield return Row("", course, records.Record_Of(course));
    }

    static string Row(string number, string course, Trial_Record_Data record)
    {
        bool finished = record != null && record.Best_Time > 0;
        string best = finished ? Race_Time.Format(record.Best_Time) : "-";
        string medal = record != null && record.Medal > 0 ? ((e_Medal)record.Medal).ToString().ToLowerInvariant() : "-";
        string place = record != null && record.Best_Place > 0 ? record.Best_Place.ToString(CultureInfo.InvariantCulture) : "-";
        int finishes = record != null ? record.Finishes : 0;
        string top = record != null ? string.Join("  ", record.Top_Times.Select(t => Race_Time.Format(t.Time) + " " + t.Date)) : "";
        return $"{number,5}  {course,-18}  {best,-8}  {medal,-6}  {place,5}  {finishes,8}  {top}".TrimEnd();
    }
}
