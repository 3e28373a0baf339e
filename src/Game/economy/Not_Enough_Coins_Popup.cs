namespace Hookline.Game;

public class Not_Enough_Coins_Popup : Behaviour
{
    public void Show_Offer(int amount, Action callback_after_ad_watch) { }
}
