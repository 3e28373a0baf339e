using System.Globalization;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>One day of the daily screen: the day, its best time and par times, and the medal the best time earned.</summary>
public class DailyRow : Behaviour
{
    static readonly Color Gold = UiPalette.Coin;
    static readonly Color Silver = new(0.78f, 0.8f, 0.86f);
    static readonly Color Bronze = new(0.8f, 0.5f, 0.25f);

    public Text DayLabel;
    public Text BestLabel;
    public Text ParLabel;
    public Image MedalPill;
    public Text MedalLabel;

    public DailyEntry Course { get; private set; }

    public void Show(DailyEntry course, bool today)
    {
        Course = course;
        gameObject.SetActive(true);
        DayLabel.text = today ? "TODAY" : course.Label;
        var best = DailyRecords.Best(course.Date);
        BestLabel.text = best.HasValue ? "BEST " + Seconds(best.Value) : "NOT RACED YET";
        ParLabel.text = "PAR " + string.Join(" / ", course.ParTimes.Select(Seconds));
        ShowMedal(best.HasValue ? DailyRecords.Medal(best.Value, course.ParTimes) : DailyMedal.None);
    }

    void ShowMedal(DailyMedal medal)
    {
        MedalPill.gameObject.SetActive(medal != DailyMedal.None);
        MedalPill.color = medal switch { DailyMedal.Gold => Gold, DailyMedal.Silver => Silver, _ => Bronze };
        MedalLabel.text = medal.ToString().ToUpperInvariant();
    }

    static string Seconds(float s) => s.ToString("0.0", CultureInfo.InvariantCulture) + " s";
}
