using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The win screen: the reward gauge when the level earned at least 5 coins, otherwise the plain panel, whose
/// caption speaks of a won race only when there were rivals to beat.
/// Either way the player leaves through <see cref="Next_Clicked"/>. Showing it ends the finish's slow motion,
/// so the gauge's needle, its delayed skip and its offer run at normal speed. Above both, the race time, the
/// best time with the difference (or "NEW BEST!"), and the stars: as many lit as the medal won, all three on a
/// course without medals.
/// </summary>
public class Level_Completed_Screen : Behaviour
{
    const int Gauge_Min_Coins = 5;
    public const string Race_Won_Text = "YOU WON THE RACE!";
    public const string Level_Cleared_Text = "YOU MADE IT!";
    public const string New_Best_Text = "NEW BEST!";

    public Level_Completed_Screen_Gauge gauge;
    public GameObject normalScreen;
    public Action Next_Callback;
    public bool init;
    public bool gaugeCohort;

    /// <summary>The plain panel's caption; optional.</summary>
    public Text resultCaption;
    /// <summary>The race time, the best-time line and the medal stars; each optional.</summary>
    public Text trialTime;
    public Text trialBest;
    public Image[] stars = Array.Empty<Image>();
    public Color litStar = UiPalette.Coin;
    public Color unlitStar = new(1f, 1f, 1f, 0.18f);

    public bool showGauge => Tamsel.Game_Control.Current_Level_Coins >= Gauge_Min_Coins;

    public void Show(Action next_callback)
    {
        Next_Callback = next_callback;
        if (Tamsel.Time_Control != null) Tamsel.Time_Control.Restore_Normal_Speed();
        gameObject.SetActive(true);
        if (!init)
        {
            init = true;
            gaugeCohort = true;
        }
        Show_Trial();
        if (showGauge) Show_Gauge();
        else Show_Plain();
    }

    void Show_Trial()
    {
        var level = Tamsel.Level_Control;
        var finish = level != null ? level.trialFinish : default;
        bool timed = finish.time > 0;
        if (trialTime != null) trialTime.text = timed ? Race_Time.Format(finish.time) : "";
        if (trialBest != null)
        {
            trialBest.text = timed ? Best_Line(finish) : "";
            trialBest.color = finish.newBest ? UiPalette.Coin : UiPalette.TextMuted;
        }
        int lit = level != null && level.parTimes.defined ? (int)finish.medal : stars.Length;
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] != null) stars[i].color = i < lit ? litStar : unlitStar;
    }

    /// <summary>"NEW BEST! -0.42" (no difference on a first finish), else "BEST 0:21.30  +1.10".</summary>
    public static string Best_Line(Trial_Finish finish)
    {
        if (finish.newBest) return finish.hadBest ? New_Best_Text + "  " + Race_Time.Difference(finish.time, finish.previousBest) : New_Best_Text;
        return "BEST " + Race_Time.Format(finish.best) + "  " + Race_Time.Difference(finish.time, finish.best);
    }

    void Show_Gauge()
    {
        if (normalScreen != null) normalScreen.SetActive(false);
        if (gauge == null) return;
        gauge.gameObject.SetActive(true);
        gauge.Show(Next_Clicked);
    }

    void Show_Plain()
    {
        if (resultCaption != null) resultCaption.text = Tamsel.Level_Control != null && Tamsel.Level_Control.raceLevel ? Race_Won_Text : Level_Cleared_Text;
        if (normalScreen != null) normalScreen.SetActive(true);
        if (gauge != null) gauge.gameObject.SetActive(false);
    }

    public void Hide() => gameObject.SetActive(false);

    public void Next_Clicked() => Next_Callback?.Invoke();
}
