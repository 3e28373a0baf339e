using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The win screen: the reward gauge when the level earned at least 5 coins, otherwise the plain panel, whose
/// caption speaks of a won race only when there were rivals to beat.
/// Either way the player leaves through <see cref="Next_Clicked"/>. Showing it ends the finish's slow motion,
/// so the gauge's needle, its delayed skip and its offer run at normal speed.
/// </summary>
public class Level_Completed_Screen : Behaviour
{
    const int Gauge_Min_Coins = 5;
    public const string Race_Won_Text = "YOU WON THE RACE!";
    public const string Level_Cleared_Text = "YOU MADE IT!";

    public Level_Completed_Screen_Gauge gauge;
    public GameObject normalScreen;
    public Action Next_Callback;
    public bool init;
    public bool gaugeCohort;

    /// <summary>The plain panel's caption; optional.</summary>
    public Text resultCaption;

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
        if (showGauge) Show_Gauge();
        else Show_Plain();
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
