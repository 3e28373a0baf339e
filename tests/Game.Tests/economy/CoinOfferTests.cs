/*
 * Covers the popup that opens when a shop purchase costs more coins than the player has. Pressing
 * the item opens the offer and leaves it a continuation; a completed advert makes the offer give
 * its coins and run that continuation, which retries the purchase. An abandoned advert does
 * neither.
 */
using Hookline.Engine.Core;
using static Hookline.Game.Shop_Item.e_Item_State;
using static Hookline.Game.Shop_Item.e_Shop_Toggle_Group;

namespace Hookline.Game.Tests.Economy;

public class CoinOfferTests
{
    [Fact]
    public void A_purchase_short_of_coins_offers_the_full_price_and_after_the_advert_goes_through()
    {
        Shop_Item item = null;
        var f = new EconomyFixture { Author = f => item = f.Item("Cap", Buyable, 750, Skin) }.Start();
        // Hidden first, so finding it active after the press proves that the purchase opened it.
        f.Offer.gameObject.SetActive(false);
        f.Game.Coins = 100;
        int updates = 0;

        item.Item_Button_Clicked(() => updates++);
        Assert.True(f.Offer.gameObject.activeSelf);
        Assert.Equal(750, f.Offer.Offer_Amount);
        Assert.Equal((Buyable, 100, 0), (item.State, f.Game.Coins, updates));

        f.Offer.Watch_Ad_Clicked();
        f.Finish_Advert();

        // The offer pays all 750 and not the missing 650, so 100 + 750 - 750 leaves the player's
        // own 100 untouched.
        Assert.Equal((In_Use, 100, 1), (item.State, f.Game.Coins, updates));
        Assert.False(f.Offer.gameObject.activeSelf);
        Assert.Contains(f.Events, e => e.Contains("Shop_Item_Bought_Rewanded: Cap"));
        Assert.Contains(f.Events, e => e.Contains("Shop_Item_Bought_Money: Cap"));
    }

    [Fact]
    public void An_abandoned_advert_grants_nothing_and_keeps_the_offer_open()
    {
        Shop_Item item = null;
        var f = new EconomyFixture { Author = f => item = f.Item("Cap", Buyable, 750, Skin) }.Start();
        f.Game.Coins = 100;
        item.Item_Button_Clicked(null);

        f.Offer.Watch_Ad_Clicked();
        f.Finish_Advert(completed: false);

        Assert.Equal((Buyable, 100), (item.State, f.Game.Coins));
        Assert.True(f.Offer.gameObject.activeSelf);
    }

    [Fact]
    public void Showing_an_amount_alone_keeps_the_stored_continuation()
    {
        var f = new EconomyFixture().Start();
        int retried = 0;
        f.Offer.Show_Offer(300, () => retried++);
        // Without a callback this call replaces only the amount: 40 coins are given, not 300 or
        // 340, and the first call's continuation still runs once.
        f.Offer.Show_Offer(40);

        f.Offer.Give_Coins();

        Assert.Equal((40, 1), (f.Game.Coins, retried));
    }

    [Fact]
    public void Exactly_enough_coins_buy_without_an_offer()
    {
        Shop_Item item = null;
        var f = new EconomyFixture { Author = f => item = f.Item("Cap", Buyable, 750, Skin) }.Start();
        f.Offer.gameObject.SetActive(false);
        f.Game.Coins = 750;

        item.Item_Button_Clicked(null);

        Assert.Equal((In_Use, 0), (item.State, f.Game.Coins));
        Assert.False(f.Offer.gameObject.activeSelf);
    }
}
