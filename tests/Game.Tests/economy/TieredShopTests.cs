/*
 * Checks the tiered shop screen, where coins or an advert win a random item and each win raises
 * the price of its tier. The Shop helper sets up the starting tier and the items, and Open shows
 * the screen, which works out the price from the tier's entry in Unlock_Counts. A win draws among
 * the Buyable items of the listed category and tier, puts the item on and adds one to that count.
 * The counts are saved as their own record, apart from the item states.
 */
using Hookline.Engine.Core;
using static Hookline.Game.Shop_Item.e_Item_State;
using static Hookline.Game.Shop_Item.e_Shop_Toggle_Group;

namespace Hookline.Game.Tests.Economy;

public class TieredShopTests
{
    static EconomyFixture Shop(int tier = 0, params (string name, Shop_Item.e_Item_State state, Shop_Item.e_Shop_Toggle_Group group)[] items)
    {
        var f = new EconomyFixture();
        // The layout is replaced before Start because the screen is built from it there.
        f.Layout = f.Layout with { Current_Tier = tier };
        f.Author = f => { foreach (var (name, state, group) in items) f.Item(name, state, 0, group); };
        return f.Start();
    }

    static Shop_Screen_v02 Open(EconomyFixture f)
    {
        var screen = f.UI.shopScreenV02;
        screen.Show(null);
        return screen;
    }

    /// <summary>
    /// Each unlock adds half of the starting price: tier 0 goes from 750 to 1125 and then 1500, in
    /// steps of 375. Tier 1 starts at 1500, so one unlock makes 2250. Tier 2 starts at 0 and stays
    /// there, however many unlocks it has.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 750)]
    [InlineData(0, 1, 1125)]
    [InlineData(0, 2, 1500)]
    [InlineData(1, 1, 2250)]
    [InlineData(2, 5, 0)]
    public void The_tier_price_is_three_quarters_of_the_authored_base_plus_half_of_that_per_unlock(int tier, int unlocks, int price)
    {
        var f = Shop(tier);
        var screen = f.UI.shopScreenV02;
        // The count is set before the screen opens, since opening is what computes the price.
        screen.Unlock_Counts[tier] = unlocks;
        Open(f);
        Assert.Equal(price, screen.Current_Coins_Only_Cost);
    }

    [Fact]
    public void A_coin_unlock_with_exactly_the_price_wins_a_buyable_item_of_the_listed_category_and_raises_the_price()
    {
        // Only For_Sale can be won: the other two skins are not Buyable, and Board is Buyable but
        // belongs to another category. That makes the random draw predictable.
        var f = Shop(0, ("Owned_Skin", Owned, Skin), ("Locked_Skin", Locked, Skin), ("For_Sale", Buyable, Skin), ("Board", Buyable, SkateBoard));
        var screen = Open(f);
        f.Game.Coins = 750;

        screen.Unlock_With_Coins_Clicked();

        Assert.Equal(0, f.Game.Coins);
        // Exactly 750 coins are enough. The won item becomes Owned and is then put on, and the
        // next price is 750 + 375 = 1125.
        Assert.Equal("For_Sale:Owned For_Sale:In_Use", f.ChangesText);
        Assert.Equal(Buyable, f.Shop.Shop_Items[3].State);
        Assert.Equal((1, 1125), (screen.Unlock_Counts[0], screen.Current_Coins_Only_Cost));
        Assert.Equal("{\"Unlock_Counts\":[1,0,0]}", screen.Get_Save_Data());
    }

    [Fact]
    public void The_random_unlock_draws_only_among_buyable_items()
    {
        var f = Shop(0, ("A", Buyable, Skin), ("B", Owned, Skin), ("C", Buyable, Skin), ("D", RV_Locked, Skin));
        var screen = Open(f);
        // Enough for both wins, which cost 750 and 1125.
        f.Game.Coins = 100_000;

        screen.Unlock_With_Coins_Clicked();
        screen.Unlock_With_Coins_Clicked();

        // Either A or C may come first, so the states are compared sorted. The second win is worn
        // and pushes the first back to Owned, next to B, while D still waits for its advert.
        Assert.Equal(new[] { Owned, Owned, In_Use, RV_Locked }.Order(), f.Shop.Shop_Items.Select(i => i.State).Order());
        Assert.Equal(RV_Locked, f.Shop.Shop_Items[3].State);
        Assert.Equal(2, screen.Unlock_Counts[0]);
    }

    [Fact]
    public void With_too_few_coins_the_coin_unlock_offers_the_price_and_after_the_advert_wins_the_item()
    {
        var f = Shop(0, ("A", Buyable, Skin));
        var screen = Open(f);
        // The offer is switched off first, so that finding it active later proves that the click
        // opened it.
        f.Offer.gameObject.SetActive(false);
        f.Game.Coins = 749;

        screen.Unlock_With_Coins_Clicked();
        Assert.True(f.Offer.gameObject.activeSelf);
        Assert.Equal((749, Buyable, 750), (f.Game.Coins, f.Shop.Shop_Items[0].State, f.Offer.Offer_Amount));

        f.Offer.Watch_Ad_Clicked();
        f.Finish_Advert();
        // The balance was one coin short at 749 and is unchanged after the win, since the advert
        // covers the price. The win still counts towards the next price.
        Assert.Equal((749, In_Use, 1), (f.Game.Coins, f.Shop.Shop_Items[0].State, screen.Unlock_Counts[0]));
    }

    [Fact]
    public void With_nothing_left_the_unlocks_do_nothing_and_request_no_advert()
    {
        var f = Shop(0, ("A", Buyable, Skin));
        var screen = Open(f);
        // The last Buyable item goes away while the screen is open, so the draw has to look at
        // current states. With 5000 coins the price cannot be what stops the unlock.
        f.Shop.Shop_Items[0].Set_State(Owned);
        f.Game.Coins = 5000;
        screen.Unlock_With_Coins_Clicked();
        screen.Unlock_With_RV_Clicked();

        Assert.Equal(5000, f.Game.Coins);
        Assert.False(f.Ads.RewardedPending);
        Assert.Equal(0, screen.Unlock_Counts[0]);
    }

    [Fact]
    public void A_watched_unlock_advert_wins_an_item_and_is_reported_as_random()
    {
        var f = Shop(0, ("A", Buyable, Skin));
        var screen = Open(f);

        screen.Unlock_With_RV_Clicked();
        f.Finish_Advert();

        Assert.Equal(In_Use, f.Shop.Shop_Items[0].State);
        // The report names "random" and not the item, unlike the purchase events of the plain
        // shop, which carry the item's name.
        Assert.Contains(f.Events, e => e.Contains("Watch_Ad_On_Shop:random"));
    }

    [Fact]
    public void The_earn_advert_pays_its_coins()
    {
        var f = Shop();
        var screen = Open(f);
        screen.Earn_Coins_With_RV_Clicked();
        f.Finish_Advert();
        Assert.Equal(1000, f.Game.Coins);
    }

    [Fact]
    public void Only_owned_items_are_put_on_from_the_list_and_a_category_press_rebuilds_it_from_the_start()
    {
        var f = Shop(0, ("Worn", In_Use, Skin), ("Spare", Owned, Skin), ("For_Sale", Buyable, Skin), ("Board", Owned, SkateBoard));
        var screen = Open(f);
        var content = screen.Shop_Menu_Contents[0];
        var buttons = content.GetComponentsInChildren<Shop_Item_Button_v02>();
        Assert.Equal(new[] { "Worn", "Spare", "For_Sale" }, buttons.Select(b => b.Shop_Item.name));

        // For_Sale does not react to a press in this list, since it can only be won. Spare is
        // Owned, so pressing it puts it on and takes off Worn, whose button must follow.
        buttons[2].Click_Button();
        buttons[1].Click_Button();
        Assert.Equal((Owned, In_Use, Buyable), (f.Shop.Shop_Items[0].State, f.Shop.Shop_Items[1].State, f.Shop.Shop_Items[2].State));
        Assert.True(buttons[0].Owned_View.activeSelf);

        // Pressing the same category twice must not list its items twice, and 7 matches no
        // category, so it must leave the list as it is.
        screen.Category_Button_Clicked(1);
        screen.Category_Button_Clicked(1);
        screen.Category_Button_Clicked(7);
        f.Host.Step();
        Assert.Equal(new[] { "Board" }, content.GetComponentsInChildren<Shop_Item_Button_v02>().Select(b => b.Shop_Item.name));
        Assert.Equal(0f, screen.Scroll_Rects[0].horizontalNormalizedPosition);
    }

    [Fact]
    public void Closing_saves_the_counts_destroys_the_list_and_runs_the_closed_callback_once()
    {
        var f = Shop(0, ("A", Buyable, Skin));
        var screen = f.UI.shopScreenV02;
        int closed = 0;
        screen.Show(() => closed++);

        screen.Hide();
        // The second Hide finds the screen already closed and must not run the callback again.
        screen.Hide();
        f.Host.Step();

        Assert.Equal(1, closed);
        Assert.Equal(0, screen.Shop_Menu_Contents[0].childCount);
        Assert.Equal("{\"Unlock_Counts\":[0,0,0]}", Hookline.Engine.Storage.Prefs.GetString("Shop_Screen_v02_Data"));
    }

    /// <summary>
    /// Missing counts are filled with 0, a negative one becomes 0, and entries beyond the three
    /// tiers are cut with a warning. Unreadable text gives zeros and a warning, but an empty text
    /// is accepted silently as having no record.
    /// </summary>
    [Theory]
    [InlineData("{\"Unlock_Counts\":[2,1,0]}", new[] { 2, 1, 0 }, null)]
    [InlineData("{\"Unlock_Counts\":[4]}", new[] { 4, 0, 0 }, null)]
    [InlineData("{\"Unlock_Counts\":[-3,1,0,9]}", new[] { 0, 1, 0 }, "keeps 3 of 4 stored unlock counts")]
    [InlineData("", new[] { 0, 0, 0 }, null)]
    [InlineData("broken", new[] { 0, 0, 0 }, "ignores unreadable tiered shop data")]
    [InlineData("{\"Unlock_Counts\":7}", new[] { 0, 0, 0 }, "ignores unreadable tiered shop data")]
    public void Stored_counts_replace_the_screens_one_per_tier_and_a_short_or_damaged_record_cannot_break_a_tier(string text, int[] counts, string warning)
    {
        // The last tier is selected, so a list left too short would fail when the screen opens at
        // the end and reads entry 2. That final call needs no assertion, because an exception
        // fails the test.
        var f = Shop(2);
        var screen = f.UI.shopScreenV02;
        using var log = new LogCapture();
        screen.Set_Save_Data(text);
        Assert.Equal(counts, screen.Unlock_Counts);
        if (warning == null) Assert.Empty(log.Lines);
        else Assert.Contains(log.Lines, l => l.Contains(warning));
        Open(f);
    }

    /// <summary>
    /// Presses the tab through its button's onClick, so the wiring from tab to tier is covered
    /// along with the selection.
    /// </summary>
    static void PressTab(Shop_Screen_v02 screen, int tier) =>
        screen.Tier_Buttons.Buttons[tier].GetComponent<Hookline.Engine.UI.Button>().onClick.Invoke();

    [Fact]
    public void Each_tier_tab_selects_its_tier_with_its_background_raised_tab_and_price()
    {
        var f = Shop(0, ("A", Buyable, Skin));
        var screen = Open(f);

        PressTab(screen, 1);
        f.Host.Step();
        Assert.Equal((1, 1500), (screen.Current_Tier, screen.Current_Coins_Only_Cost));
        Assert.Equal(new[] { false, true, false }, screen.Backgrounds.Select(b => b.activeSelf));
        // The selected tab sits 10 units higher than the others, at -60 against -70.
        Assert.Equal(new[] { -70f, -60f, -70f }, screen.Tier_Buttons.Buttons.Select(b => b.transform.localPosition.Y));
        // This layout assigns no items to tiers, so A shows up under tier 1 as well as tier 0.
        Assert.Equal(new[] { "A" }, Listed(screen, 1));

        PressTab(screen, 2);
        f.Host.Step();
        Assert.Equal((2, 0), (screen.Current_Tier, screen.Current_Coins_Only_Cost));
        Assert.True(screen.Shop_Menu_Groups[2].activeSelf);
    }

    [Fact]
    public void Each_tier_lists_its_own_items_and_wins_only_among_them()
    {
        var f = new EconomyFixture();
        // Each inner array names the items of one tier. Epic and Worn share the last tier, and
        // Epic is the only one there that is Buyable.
        f.Layout = f.Layout with { TierItems = new[] { new[] { "Cheap" }, new[] { "Rare" }, new[] { "Epic", "Worn" } } };
        f.Author = f =>
        {
            f.Item("Cheap", Buyable, 0, Skin);
            f.Item("Rare", Buyable, 0, Skin);
            f.Item("Epic", Buyable, 0, Skin);
            f.Item("Worn", In_Use, 0, Skin);
        };
        f.Start();
        var screen = Open(f);
        Assert.Equal(new[] { "Cheap" }, Listed(screen, 0));

        PressTab(screen, 1);
        f.Host.Step();
        Assert.Equal(new[] { "Rare" }, Listed(screen, 1));

        PressTab(screen, 2);
        f.Host.Step();
        f.Game.Coins = 100_000;
        screen.Unlock_With_Coins_Clicked();
        Assert.Equal(new[] { "Epic", "Worn" }, Listed(screen, 2));
        // The win in tier 2 must pick Epic and leave Cheap and Rare for sale, although they are
        // Buyable skins too. Worn is taken off because the Skin group is shared across tiers.
        Assert.Equal((Buyable, Buyable, In_Use, Owned), (f.Shop.Shop_Items[0].State, f.Shop.Shop_Items[1].State, f.Shop.Shop_Items[2].State, f.Shop.Shop_Items[3].State));
        Assert.Equal("{\"Unlock_Counts\":[0,0,1]}", screen.Get_Save_Data());
    }

    static string[] Listed(Shop_Screen_v02 screen, int tier) =>
        screen.Shop_Menu_Contents[tier].GetComponentsInChildren<Shop_Item_Button_v02>().Select(b => b.Shop_Item.name).ToArray();

    /// <summary>
    /// A stored count is held between 0 and 1000. At 1000 unlocks the price is 750 + 1000 x 375 =
    /// 375750, far from overflowing, and -5 becomes 0 with a price of 750.
    /// </summary>
    [Theory]
    [InlineData("{\"Unlock_Counts\":[2147483647,0,0]}", "{\"Unlock_Counts\":[1000,0,0]}")]
    [InlineData("{\"Unlock_Counts\":[-5,7,0]}", "{\"Unlock_Counts\":[0,7,0]}")]
    public void Stored_counts_are_bounded_and_no_price_turns_negative_or_wraps_the_balance(string stored, string saved)
    {
        var f = Shop(0, ("A", Buyable, Skin));
        var screen = f.UI.shopScreenV02;
        screen.Set_Save_Data(stored);
        Open(f);
        f.Game.Coins = 100;

        // 100 coins are below either price, so the press must not win an item. A price that had
        // turned negative would have let it through and raised the balance.
        screen.Unlock_With_Coins_Clicked();

        Assert.InRange(screen.Current_Coins_Only_Cost, 750, int.MaxValue);
        Assert.Equal((100, Buyable), (f.Game.Coins, f.Shop.Shop_Items[0].State));
        Assert.Equal(saved, screen.Get_Save_Data());
    }

    [Fact]
    public void A_huge_authored_price_with_many_wins_stops_at_the_integer_limit()
    {
        var f = new EconomyFixture();
        f.Layout = f.Layout with { TierPrices = new[] { int.MaxValue, 1, 1 } };
        f.Start();
        var screen = f.UI.shopScreenV02;
        // Three quarters of the largest int, raised by five halves of itself, is about 5.6
        // billion. That does not fit an int, so the price has to stop at the limit and not wrap
        // round.
        screen.Unlock_Counts[0] = 5;
        Open(f);
        Assert.Equal(int.MaxValue, screen.Current_Coins_Only_Cost);
    }

    [Fact]
    public void A_stored_count_list_of_ten_million_entries_is_cut_to_the_tiers_and_saved_small()
    {
        var f = Shop(0);
        var screen = f.UI.shopScreenV02;
        // The text holds a 5 followed by 9,999,999 ones. Only the first three entries are kept, so
        // the next save is as short as for a normal record.
        screen.Set_Save_Data("{\"Unlock_Counts\":[5" + string.Concat(Enumerable.Repeat(",1", 9_999_999)) + "]}");
        Assert.Equal(new[] { 5, 1, 1 }, screen.Unlock_Counts);
        Assert.Equal("{\"Unlock_Counts\":[5,1,1]}", screen.Get_Save_Data());
    }
}
