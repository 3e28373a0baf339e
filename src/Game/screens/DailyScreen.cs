using System.Globalization;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The daily courses, opened from the game screen's daily button: today's course on top, then the days before,
/// each with its best time and medal. Opening it asks for the proofs of the days not proven yet; their rows show
/// "…" until each is filled in. A press on a proven day starts that day's course and closes the screen.
/// </summary>
public class DailyScreen : Behaviour
{
    static readonly string[] Months = ["JAN", "FEB", "MAR", "APR", "MAY", "JUN", "JUL", "AUG", "SEP", "OCT", "NOV", "DEC"];

    public List<DailyRow> Rows = new();
    /// <summary>The game screen's daily button, showing today's day of the month and month; gone when there is no course.</summary>
    public GameObject OpenButton;
    public Text ButtonDay;
    public Text ButtonMonth;

    /// <summary>Shows today's date on the daily button, or takes the button away when there is no course to play.</summary>
    public void SetButton(DailyEntry today)
    {
        if (OpenButton == null) return;
        var date = default(DateOnly);
        bool dated = today != null && DateOnly.TryParseExact(today.Date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
        OpenButton.SetActive(dated);
        if (!dated) return;
        if (ButtonDay != null) ButtonDay.text = date.Day.ToString(CultureInfo.InvariantCulture);
        if (ButtonMonth != null) ButtonMonth.text = Months[date.Month - 1];
    }

    public void Show()
    {
        var daily = Tamsel.Game_Control.DailyControl;
        if (daily == null || daily.Courses.Count == 0) return;
        daily.ProveListed();
        gameObject.SetActive(true);
        for (int i = 0; i < Rows.Count; i++)
        {
            if (i < daily.Courses.Count) Rows[i].Show(daily.Courses[i], today: i == 0);
            else Rows[i].gameObject.SetActive(false);
        }
        Tamsel.Audio_Control.Play_Menu_Click();
        WindowOpen.Play(gameObject);
    }

    /// <summary>Shows a day again once its proof is in, when the screen is open.</summary>
    public void Refresh(DailyEntry day)
    {
        if (!gameObject.activeSelf) return;
        foreach (var row in Rows)
            if (row.Course == day) row.Show(day, today: row == Rows[0]);
    }

    public void Hide()
    {
        gameObject.SetActive(false);
        Tamsel.Audio_Control.Play_Menu_Click();
    }

    /// <summary>Bound to each row's button.</summary>
    public void RowClicked(DailyRow row)
    {
        if (row.Course == null || !row.Course.Proven) return;
        gameObject.SetActive(false);
        Tamsel.Game_Control.DailyControl.StartDaily(row.Course);
    }
}
