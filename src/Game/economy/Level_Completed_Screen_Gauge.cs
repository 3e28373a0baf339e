using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The reward gauge variant of the win screen: the level's coins, at least 20, multiplied by the dial's zone after a
/// completed rewarded advert. What the panel shows as earned is what the balance gains: a level that collected fewer
/// than 20 is topped up to 20 when the panel opens, and the advert adds the rest of the multiplied amount. Coins
/// granted outside the race are not the level's and are never multiplied. Leaving the panel cancels its advert.
/// </summary>
public class Level_Completed_Screen_Gauge : Behaviour
{
    const int MinEarned = 20;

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
        Earned = Math.Max(Tamsel.Game_Control.Current_Level_Coins, MinEarned);
        PayFloor();
        Set_Earned_Text();
        RV_Gauge_Claimer.gameObject.SetActive(true);
        RV_Gauge_Claimer.Show_Gauge(Earned, RV_Clicked);
        Offer_Buttons.SetActive(true);
        After_Offer_Buttons.SetActive(false);
        gameObject.SetActive(true);
        RV_Skip_Button.Show_Element(1f);
    }

    /// <summary>The level's coins become the earned amount shown, so the panel never promises more than it gives.</summary>
    void PayFloor()
    {
        var game = Tamsel.Game_Control;
        if (game.Current_Level_Coins >= Earned) return;
        game.Coins = Game_Control.CoinSum(game.Coins, Earned - game.Current_Level_Coins);
        game.Current_Level_Coins = Earned;
        Tamsel.UI_Control.Update_All();
    }

    public void Hide() => gameObject.SetActive(false);

    protected override void OnDisable()
    {
        if (Tamsel.Monetization_Control != null) Tamsel.Monetization_Control.CancelRewarded(RV_Watched);
    }

    public void Next_Clicked() => Next_Callback?.Invoke();

    public void RV_Clicked(int multiplier)
    {
        RV_Multiplier = multiplier;
        Tamsel.Monetization_Control.Show_Rewarded(RV_Watched);
    }

    void Set_Earned_Text()
    {
        Earned_Coins.text = Earned.ToString();
        Offer_Coins.text = Multiplied().ToString();
    }

    int Multiplied() => Game_Control.CoinSum(0, (long)Earned * RV_Multiplier);

    void RV_Watched()
    {
        Give_Offer();
        Set_Earned_Text();
        Offer_Buttons.SetActive(false);
        After_Offer_Buttons.SetActive(true);
    }

    /// <summary>The level's own coins are already in the balance; the advert adds the rest, and the payout is saved at once.</summary>
    void Give_Offer()
    {
        var game = Tamsel.Game_Control;
        int multiplied = Multiplied();
        game.Coins = Game_Control.CoinSum(game.Coins, (long)multiplied - Earned);
        game.Current_Level_Coins = multiplied;
        Earned = multiplied;
        Tamsel.UI_Control.Update_All();
        Tamsel.Audio_Control.Play_Buy_Item();
        Finish_Multiply_Text.text = RV_Multiplier + "X";
        game.Save_Game_Data();
    }
}
