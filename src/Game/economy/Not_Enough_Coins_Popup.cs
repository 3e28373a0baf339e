using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The coin offer opened by a purchase that failed for lack of coins: one rewarded advert grants the full price of
/// that purchase (not the shortfall), then the interrupted purchase runs again and now succeeds. The coins are
/// granted outside the race, so no retry takes them back; closing the offer cancels its advert's reward.
/// </summary>
public class Not_Enough_Coins_Popup : Behaviour
{
    public int Offer_Amount = 500;
    public Action Ad_Watch_Callback;

    /// <summary>Shows the amount on offer; optional.</summary>
    public Text OfferText;

    public void Show_Offer(int amount, Action callback)
    {
        Ad_Watch_Callback = callback;
        Show_Offer(amount);
    }

    /// <summary>Shows the offer and keeps the stored continuation as it was.</summary>
    public void Show_Offer(int amount)
    {
        Offer_Amount = amount;
        if (OfferText != null) OfferText.text = "+" + amount;
        gameObject.SetActive(true);
    }

    public void Hide_Offer()
    {
        gameObject.SetActive(false);
        Tamsel.Monetization_Control.CancelRewarded(Give_Coins);
    }

    public void Watch_Ad_Clicked()
    {
        Tamsel.Audio_Control.Play_Menu_Click();
        Tamsel.Monetization_Control.Show_Rewarded(Give_Coins);
    }

    public void Give_Coins()
    {
        Tamsel.Game_Control.GrantCoins(Offer_Amount);
        Tamsel.Audio_Control.Play_Menu_Click();
        Ad_Watch_Callback?.Invoke();
        Hide_Offer();
    }
}
