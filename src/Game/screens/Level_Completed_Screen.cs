using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The win screen: the reward gauge when the level earned at least 5 coins, otherwise the plain panel, whose
/// caption speaks of a won race only when there were rivals to beat.
/// Either way the player leaves through <see cref="Next_Clicked"/>. Showing it ends the finish's slow motion,
/// so the gauge's needle, its delayed skip and its offer run at normal speed. Above both, the race time, the
/// best time with the difference (or "NEW BEST!"), and the Stars: as many lit as the medal won, all three on a
/// course without medals.
/// </summary>
public class Level_Completed_Screen : Behaviour
{
    const int GaugeMinCoins = 5;
    public const string RaceWonText = "YOU WON THE RACE!";
    public const string LevelClearedText = "YOU MADE IT!";
    public const string NewBestText = "NEW BEST!";

    public Level_Completed_Screen_Gauge gauge;
    public GameObject normalScreen;
    public Action Next_Callback;
    public bool init;
    public bool gaugeCohort;

    /// <summary>The plain panel's caption; optional.</summary>
    public Text ResultCaption;
    /// <summary>The race time, the best-time line and the medal Stars; each optional.</summary>
    public Text TrialTime;
    public Text TrialBest;
    public Image[] Stars = Array.Empty<Image>();
    public Color LitStar = UiPalette.Coin;
    public Color UnlitStar = new(1f, 1f, 1f, 0.18f);

    public bool showGauge => Tamsel.Game_Control.Current_Level_Coins >= GaugeMinCoins;

    public void Show(Action next_callback)
    {
        Next_Callback = next_callback;
        if (Tamsel.Time_Control != null) Tamsel.Time_Control.RestoreNormalSpeed();
        gameObject.SetActive(true);
        if (!init)
        {
            init = true;
            gaugeCohort = true;
        }
        ShowTrial();
        if (showGauge) Show_Gauge();
        else ShowPlain();
    }

    void ShowTrial()
    {
        var level = Tamsel.Level_Control;
        var finish = level != null ? level.TrialFinish : default;
        bool timed = finish.Time > 0;
        if (TrialTime != null) TrialTime.text = timed ? RaceTime.Format(finish.Time) : "";
        if (TrialBest != null)
        {
            TrialBest.text = timed ? BestLine(finish) : "";
            TrialBest.color = finish.NewBest ? UiPalette.Coin : UiPalette.TextMuted;
        }
        int lit = level != null && level.ParTimes.Defined ? (int)finish.Medal : Stars.Length;
        for (int i = 0; i < Stars.Length; i++)
            if (Stars[i] != null) Stars[i].color = i < lit ? LitStar : UnlitStar;
    }

    /// <summary>"NEW BEST! -0.42" (no difference on a first finish), else "BEST 0:21.30  +1.10".</summary>
    public static string BestLine(TrialFinish finish)
    {
        if (finish.NewBest) return finish.HadBest ? NewBestText + "  " + RaceTime.Difference(finish.Time, finish.PreviousBest) : NewBestText;
        return "BEST " + RaceTime.Format(finish.Best) + "  " + RaceTime.Difference(finish.Time, finish.Best);
    }

    void Show_Gauge()
    {
        if (normalScreen != null) normalScreen.SetActive(false);
        if (gauge == null) return;
        gauge.gameObject.SetActive(true);
        gauge.Show(Next_Clicked);
    }

    void ShowPlain()
    {
        if (ResultCaption != null) ResultCaption.text = Tamsel.Level_Control != null && Tamsel.Level_Control.raceLevel ? RaceWonText : LevelClearedText;
        if (normalScreen != null) normalScreen.SetActive(true);
        if (gauge != null) gauge.gameObject.SetActive(false);
    }

    public void Hide() => gameObject.SetActive(false);

    public void Next_Clicked() => Next_Callback?.Invoke();
}
