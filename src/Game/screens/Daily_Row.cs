/*
 * Fills one row of the daily list: Show looks up the best time by the course's date, and that
 * nullable value decides both the time text and the medal. The row does not refresh itself, so a
 * new best time appears only at the next Show.
 */
using System.Globalization;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>One day of the daily screen: the day, its best time and par times, and the medal the best time earned.</summary>
public class Daily_Row : Behaviour
{
    static readonly Color Gold = UiPalette.Coin;
    static readonly Color Silver = new(0.78f, 0.8f, 0.86f);
    static readonly Color Bronze = new(0.8f, 0.5f, 0.25f);

    public Text dayLabel;
    public Text bestLabel;
    public Text parLabel;
    public Image medalPill;
    public Text medalLabel;

    /// <summary>
    /// Null until the first Show; Daily_Screen.Row_Clicked ignores the press then.
    /// </summary>
    public Daily_Course course { get; private set; }

    public void Show(Daily_Course course, bool today)
    {
        this.course = course;
        gameObject.SetActive(true);
        dayLabel.text = today ? "TODAY" : course.label;
        var best = Daily_Records.Best(course.date);
        bestLabel.text = best.HasValue ? "BEST " + Seconds(best.Value) : "NOT RACED YET";
        parLabel.text = "PAR " + string.Join(" / ", course.parTimes.Select(Seconds));
        Show_Medal(best.HasValue ? Daily_Records.Medal(best.Value, course.parTimes) : e_Daily_Medal.None);
    }

    void Show_Medal(e_Daily_Medal medal)
    {
        medalPill.gameObject.SetActive(medal != e_Daily_Medal.None);
        // None also takes the bronze arm, unseen because the pill is inactive.
        medalPill.color = medal switch { e_Daily_Medal.Gold => Gold, e_Daily_Medal.Silver => Silver, _ => Bronze };
        medalLabel.text = medal.ToString().ToUpperInvariant();
    }

    /// <summary>
    /// Invariant culture keeps the decimal point: 12.34 gives "12.3 s".
    /// </summary>
    static string Seconds(float s) => s.ToString("0.0", CultureInfo.InvariantCulture) + " s";
}
