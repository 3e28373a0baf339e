using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The reward gauge variant of the win screen: the level's coins (at least 20) multiplied by the dial's zone after a
/// completed rewarded advert. The level's own coins are already in the balance, so the advert adds the rest.
/// </summary>
public class Level_Completed_Screen_Gauge : Behaviour
{
    const int Min_Earned = 20;

    public Action Next_Callback;
    public Text Earned_Coins;
    public Text Offer_Coins;
    public Text Finish_Multiply_Text;
    public GameObject Offer_Buttons;
    public GameObject After_Offer_Buttons;
    public RV_Gauge_Claimer RV_Gauge_Claimer;
    public Delay_Show_Element RV_Skip_Button;
    public int Earned;
    public int RV_Multiplier = 3;

    public void Show(Action next_callback)
    {
        Next_Callback = next_callback;
        Finish_Multiply_Text.text = "";
        Earned = Math.Max(Tamsel.Game_Control.Current_Level_Coins, Min_Earned);
        Set_Earned_Text();
        RV_Gauge_Claimer.gameObject.SetActive(true);
        RV_Gauge_Claimer.Show_Gauge(Earned, RV_Clicked);
        Offer_Buttons.SetActive(true);
        After_Offer_Buttons.SetActive(false);
        gameObject.SetActive(true);
        RV_Skip_Button.Show_Element(1f);
    }

    public void Hide() => gameObject.SetActive(false);

    public void Next_Clicked() => Next_Callback?.Invoke();

    public void RV_Clicked(int multiplier)
    {
        RV_Multiplier = multiplier;
        Tamsel.Monetization_Control.Show_Rewarded(RV_Watched);
    }

    void Set_Earned_Text()
    {
        Earned_Coins.text = Earned.ToString();
        Offer_Coins.text = (Earned * RV_Multiplier).ToString();
    }

    void RV_Watched()
    {
        Give_Offer();
        Set_Earned_Text();
        Offer_Buttons.SetActive(false);
        After_Offer_Buttons.SetActive(true);
    }

    void Give_Offer()
    {
        var game = Tamsel.Game_Control;
        game.Coins += Earned * (RV_Multiplier - 1);
        game.Current_Level_Coins = RV_Multiplier * Earned;
        Earned *= RV_Multiplier;
        Tamsel.UI_Control.Update_All();
        Tamsel.Audio_Control.Play_Buy_Item();
        Finish_Multiply_Text.text = RV_Multiplier + "X";
    }
}
