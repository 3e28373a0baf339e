namespace Hookline.Game;

public partial class Game_Control
{
    /// <summary>Credits the balance and the current level; the screens show it when they exist.</summary>
    public void Earn_Coins(int amount)
    {
        Coins += amount;
        Current_Level_Coins += amount;
        if (Tamsel.UI_Control != null) Tamsel.UI_Control.Update_All();
    }

    /// <summary>Pays <paramref name="amount"/> if the balance allows; otherwise shows "NOT ENOUGH COINS!".</summary>
    public bool Spend_Coins(int amount)
    {
        if (Coins < amount)
        {
            Tamsel.UI_Control.Message_Popup_Control.Show_Mesage("NOT ENOUGH COINS!");
            return false;
        }
        Pay(amount);
        return true;
    }

    /// <summary>Pays <paramref name="amount"/> if the balance allows; otherwise opens the coin offer.</summary>
    public bool Spend_Coins(int amount, Action callback_after_ad_watch)
    {
        if (Coins < amount)
        {
            Tamsel.UI_Control.Not_Enough_Coins_Popup_Control.Show_Offer(amount, callback_after_ad_watch);
            return false;
        }
        Pay(amount);
        return true;
    }

    void Pay(int amount)
    {
        Coins -= amount;
        Tamsel.UI_Control.Update_All();
    }

    /// <summary>Takes the current level's coins back; the count itself stays until the next level load. Not clamped at 0.</summary>
    public void Lose_Current_Level_Coins()
    {
        Coins -= Current_Level_Coins;
        Tamsel.UI_Control.Update_All();
    }
}
