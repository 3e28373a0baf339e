namespace Hookline.Game;

public partial class Game_Control
{
    /// <summary>
    /// Credits coins collected in the race: the balance and the current level's coins, which a retry takes back
    /// and the win gauge multiplies.
    /// </summary>
    public void Earn_Coins(int amount)
    {
        Coins = CoinSum(Coins, amount);
        Current_Level_Coins = CoinSum(Current_Level_Coins, amount);
        RefreshCoins();
    }

    /// <summary>
    /// Credits coins given outside the race (the advert offers): they are the player's for good, so they stay out
    /// of the level's coins and no retry takes them back.
    /// </summary>
    public void GrantCoins(int amount)
    {
        Coins = CoinSum(Coins, amount);
        RefreshCoins();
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
        RefreshCoins();
    }

    /// <summary>
    /// Takes the coins collected in this attempt back; the count itself stays until the next level load. The
    /// balance never goes below 0, even when some of those coins were spent meanwhile.
    /// </summary>
    public void Lose_Current_Level_Coins()
    {
        Coins = CoinSum(Coins, -(long)Current_Level_Coins);
        RefreshCoins();
    }

    /// <summary>A coin count plus <paramref name="amount"/>, kept within 0 and the largest int instead of wrapping.</summary>
    public static int CoinSum(int coins, long amount) => (int)Math.Clamp(coins + amount, 0L, int.MaxValue);

    void RefreshCoins()
    {
        if (Tamsel.UI_Control != null) Tamsel.UI_Control.Update_All();
    }
}
