using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>One day of the daily screen: the day, its best time and par times, and the best medal won on it (from the time trial's records).</summary>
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
        var record = TrialRecords.Current.RecordOf(course.SceneName);
        bool raced = record != null && record.BestTime > 0;
        BestLabel.text = raced ? "BEST " + RaceTime.Format(record.BestTime) : "NOT RACED YET";
        ParLabel.text = ParText(course);
        ShowMedal(raced ? (Medal)Math.Clamp(record.Medal, 0, (int)Medal.Gold) : Medal.None);
    }

    /// <summary>The par times; "PAR …" while the day is being proven.</summary>
    static string ParText(DailyEntry course) =>
        course.Proven ? "PAR " + RaceTime.Format(course.Par.Gold) + " / " + RaceTime.Format(course.Par.Silver) + " / " + RaceTime.Format(course.Par.Bronze)
        : course.NoCourse ? "NO COURSE THIS DAY"
        : Pending;

    public const string Pending = "PAR …";

    void ShowMedal(Medal medal)
    {
        MedalPill.gameObject.SetActive(medal != Medal.None);
        MedalPill.color = medal switch { Medal.Gold => Gold, Medal.Silver => Silver, _ => Bronze };
        MedalLabel.text = medal.ToString().ToUpperInvariant();
    }
}
