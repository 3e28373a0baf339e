using System.Globalization;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The daily courses, opened from the game screen's daily button: today's course on top, then the days before,
/// each with its best time and medal. A press starts that day's course and closes the screen.
/// </summary>
public class Daily_Screen : Behaviour
{
    static readonly string[] Months = ["JAN", "FEB", "MAR", "APR", "MAY", "JUN", "JUL", "AUG", "SEP", "OCT", "NOV", "DEC"];

    public List<Daily_Row> rows = new();
    /// <summary>The game screen's daily button, showing today's day of the month and month; gone when there is no course.</summary>
    public GameObject button;
    public Text buttonDay;
    public Text buttonMonth;

    /// <summary>Shows today's date on the daily button, or takes the button away when there is no course to play.</summary>
    public void Set_Button(Daily_Course today)
    {
        if (button == null) return;
        var date = default(DateOnly);
        bool dated = today != null && DateOnly.TryParseExact(today.date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
        button.SetActive(dated);
        if (!dated) return;
        if (buttonDay != null) buttonDay.text = date.Day.ToString(CultureInfo.InvariantCulture);
        if (buttonMonth != null) buttonMonth.text = Months[date.Month - 1];
    }

    public void Show()
    {
        var daily = Tamsel.Game_Control.Daily_Control;
        if (daily == null || daily.courses.Count == 0) return;
        gameObject.SetActive(true);
        for (int i = 0; i < rows.Count; i++)
        {
            if (i < daily.courses.Count) rows[i].Show(daily.courses[i], today: i == 0);
            else rows[i].gameObject.SetActive(false);
        }
        Tamsel.Audio_Control.Play_Menu_Click();
        Window_Open.Play(gameObject);
    }

    public void Hide()
    {
        gameObject.SetActive(false);
        Tamsel.Audio_Control.Play_Menu_Click();
    }

    /// <summary>Bound to each row's button.</summary>
    public void Row_Clicked(Daily_Row row)
    {
        if (row.course == null) return;
        gameObject.SetActive(false);
        Tamsel.Game_Control.Daily_Control.Start_Daily(row.course);
    }
}
