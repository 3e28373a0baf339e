/*
 * Follows advert coins through the economy fixture and checks that they stay apart from the coins
 * collected in the current attempt. The tests bring the balance to a known state, then run a step
 * that could change it, such as Lose_Current_Level_Coins or the win screen with its gauge, and
 * compare Coins afterwards. The last two cover the ends of the range: zero when coins are taken
 * back and int.MaxValue when they are added.
 */
using static Hookline.Game.Shop_Item.e_Item_State;
using static Hookline.Game.Shop_Item.e_Shop_Toggle_Group;

namespace Hookline.Game.Tests.Economy;

/// <summary>Coins an advert grants outside the race are the player's: no retry takes them back, no gauge multiplies them.</summary>
public class AdvertCoinsTests
{
    [Fact]
    public void The_prize_shop_coin_advert_survives_a_restart_of_the_level()
    {
        var f = new EconomyFixture().Start();
        var screen = f.UI.shopScreenV02;
        screen.Show(null);

        screen.Earn_Coins_With_RV_Clicked();
        f.Finish_Advert();
        f.Game.Lose_Current_Level_Coins();

        Assert.Equal((1000, 0), (f.Game.Coins, f.Game.Current_Level_Coins));
    }

    [Fact]
    public void A_purchase_made_through_the_coin_offer_and_a_failed_retry_leave_the_balance_as_it_was()
    {
        Shop_Item item = null;
        var f = new EconomyFixture { Author = f => item = f.Item("Jacket", Buyable, 800, Skin) }.Start();
        f.Game.Coins = 100;
        item.Item_Button_Clicked(null);
        f.Offer.Watch_Ad_Clicked();
        f.Finish_Advert();
        // The advert grants the full price and the retried purchase spends it at once: 100 + 800 -
        // 800 leaves 100.
        Assert.Equal((In_Use, 100), (item.State, f.Game.Coins));

        f.Game.Lose_Current_Level_Coins();

        Assert.Equal(100, f.Game.Coins);
    }

    [Fact]
    public void A_win_without_a_collected_coin_after_a_coin_advert_shows_no_gauge_and_pays_nothing_more()
    {
        var f = new EconomyFixture().Start();
        var screen = f.UI.shopScreenV02;
        screen.Show(null);
        screen.Earn_Coins_With_RV_Clicked();
        f.Finish_Advert();

        f.UI.Level_Completed_Screen.Show(() => { });

        Assert.False(f.UI.Level_Completed_Screen.gauge.gameObject.activeSelf);
        Assert.True(f.UI.Level_Completed_Screen.normalScreen.activeSelf);
        Assert.Equal(1000, f.Game.Coins);
    }

    /// <summary>
    /// An attempt worth more than the balance takes only what is there: 5 - 10 gives 0, not -5.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0)]
    [InlineData(50, 10, 40)]
    [InlineData(int.MaxValue, 1, int.MaxValue - 1)]
    public void Taking_the_attempt_coins_back_never_leaves_a_negative_balance(int balance, int attemptCoins, int left)
    {
        var f = new EconomyFixture().Start();
        f.Game.Coins = balance;
        f.Game.Current_Level_Coins = attemptCoins;

        f.Game.Lose_Current_Level_Coins();

        Assert.Equal(left, f.Game.Coins);
    }

    [Fact]
    public void Coins_earned_near_the_integer_limit_stop_at_it_instead_of_wrapping()
    {
        var f = new EconomyFixture().Start();
        f.Game.Coins = int.MaxValue - 5;

        // Both ways of adding coins are tried: the first 10 cross the limit from 5 below it, and
        // the offer's 10 arrive when the balance is already full.
        f.Game.Earn_Coins(10);
        f.Offer.Show_Offer(10);
        f.Offer.Give_Coins();

        Assert.Equal(int.MaxValue, f.Game.Coins);
    }
}
