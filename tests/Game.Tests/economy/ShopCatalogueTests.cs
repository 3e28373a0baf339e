/*
 * Checks the rules of single shop items and of the catalogue that holds them: what a click does in
 * each state, how wearing one item takes off others, and what a grant turns an item into. Items
 * are created in the fixture's Author callback and become usable once Start has run. Tests then
 * click or grant them and compare their states with f.Changes, which records state changes in
 * order. The board slots are static members of Shop_Item, so they are shared by all items.
 */
using Hookline.Engine.Core;
using static Hookline.Game.Shop_Item;
using static Hookline.Game.Shop_Item.e_Item_State;
using static Hookline.Game.Shop_Item.e_Shop_Toggle_Group;

namespace Hookline.Game.Tests.Economy;

public class ShopCatalogueTests
{
    static (EconomyFixture f, Shop_Item item) OneItem(e_Item_State state, int price = 100)
    {
        // The variable is filled inside Author, so the item can be handed out only after Start has
        // run that callback.
        Shop_Item item = null;
        var f = new EconomyFixture { Author = f => item = f.Item("Cap", state, price, Skin) };
        f.Start();
        return (f, item);
    }

    /// <summary>
    /// The price is 100 and the balance 500, so the Buyable row can afford its item. An RV_Locked
    /// click only requests an advert, so the state and the callback wait for its result. In_Use,
    /// Locked and Level_Locked items do not react with a change.
    /// </summary>
    [Theory]
    [InlineData(Locked, Locked, false, false)]
    [InlineData(In_Use, In_Use, false, false)]
    [InlineData(Owned, In_Use, false, true)]
    [InlineData(Buyable, In_Use, false, true)]
    [InlineData(RV_Locked, RV_Locked, true, false)]
    [InlineData(Level_Locked, Level_Locked, false, false)]
    public void A_click_acts_by_state(e_Item_State start, e_Item_State after, bool advert, bool updated)
    {
        var (f, item) = OneItem(start);
        f.Game.Coins = 500;
        int updates = 0;

        item.Item_Button_Clicked(() => updates++);

        Assert.Equal(after, item.State);
        Assert.Equal(advert, f.Ads.RewardedPending);
        Assert.Equal(updated ? 1 : 0, updates);
    }

    [Fact]
    public void A_watched_advert_puts_the_item_on_and_an_abandoned_one_changes_nothing()
    {
        var (f, item) = OneItem(RV_Locked);
        int updates = 0;

        item.Item_Button_Clicked(() => updates++);
        // An abandoned advert leaves the item RV_Locked, so the next click can request another one
        // straight away; the item itself imposes no waiting time.
        f.Finish_Advert(completed: false);
        Assert.Equal((RV_Locked, 0), (item.State, updates));

        item.Item_Button_Clicked(() => updates++);
        f.Finish_Advert();
        Assert.Equal((In_Use, 1), (item.State, updates));
        Assert.Contains("Shop_Item_Unlocked_Rewarded: Cap", string.Join("\n", f.Events));
    }

    [Fact]
    public void An_advert_ending_after_the_item_changed_otherwise_does_nothing()
    {
        var (f, item) = OneItem(RV_Locked);
        int updates = 0;
        item.Item_Button_Clicked(() => updates++);
        // The item becomes Owned while its advert is still running. The payout must then leave it
        // alone: it is not put on, and the callback does not run.
        item.Set_State(Owned);

        f.Finish_Advert();

        Assert.Equal((Owned, 0), (item.State, updates));
    }

    [Fact]
    public void Putting_on_an_item_takes_off_the_worn_items_of_its_groups_first()
    {
        Shop_Item hat = null, cap = null, trail = null, outfit = null;
        var f = new EconomyFixture
        {
            Author = f =>
            {
                hat = f.Item("Hat", In_Use, 0, Skin);
                trail = f.Item("Trail", In_Use, 0, Trail);
                cap = f.Item("Cap", Owned, 0, Skin);
                outfit = f.Item("Outfit", Owned, 0, Skin, Trail);
            },
        }.Start();

        cap.Item_Button_Clicked(null);
        // The worn item is reported as taken off before the new one is put on, so a listener does
        // not see two worn items in one group.
        Assert.Equal("Hat:Owned Cap:In_Use", f.ChangesText);

        f.Changes.Clear();
        outfit.Use_Item();
        // Outfit belongs to both groups and so displaces Cap and Trail. They are reported in the
        // order of Outfit's groups, Skin before Trail, although Trail comes before Cap in the
        // catalogue.
        Assert.Equal("Cap:Owned Trail:Owned Outfit:In_Use", f.ChangesText);
        Assert.Equal((Owned, Owned, Owned, In_Use), (hat.State, cap.State, trail.State, outfit.State));
    }

    [Fact]
    public void A_skateboard_and_a_surfboard_displace_each_other_and_fill_their_slots()
    {
        Shop_Item skate = null, surf = null, both = null;
        var f = new EconomyFixture
        {
            Author = f =>
            {
                skate = f.Item("Skate", Owned, 0, SkateBoard);
                surf = f.Item("Surf", Owned, 0, SurfBoard);
                both = f.Item("Hover", Owned, 0, SkateBoard, SurfBoard);
            },
        }.Start();

        surf.Use_Item();
        skate.Use_Item();
        Assert.Equal("Surf:In_Use Surf:Owned Skate:In_Use", f.ChangesText);
        Assert.Same(skate, skateBoard);
        // Surf has been taken off and is only Owned, yet it stays in its slot. A slot remembers
        // the last board used for it, not the one being worn.
        Assert.Same(surf, surfBoard);

        f.Changes.Clear();
        both.Use_Item();
        // Surf was already off, so only Skate is reported as displaced, while Hover takes over
        // both slots.
        Assert.Equal("Skate:Owned Hover:In_Use", f.ChangesText);
        Assert.Same(both, skateBoard);
        Assert.Same(both, surfBoard);
    }

    [Fact]
    public void Board_slots_start_empty_on_every_engine_run()
    {
        // Static slots outlive a single fixture, so without a reset at the start a board used in
        // an earlier run would still be found here.
        var (_, _) = OneItem(Owned);
        Assert.Null(skateBoard);
        Assert.Null(surfBoard);
    }

    /// <summary>
    /// The advert flag decides first and gives RV_Locked. Without it a price above zero gives
    /// Buyable, and zero or a negative price such as -5 puts the item on directly, which also takes
    /// off the worn item of the same group.
    /// </summary>
    [Theory]
    [InlineData(true, 0, RV_Locked)]
    [InlineData(false, 0, In_Use)]
    [InlineData(false, -5, In_Use)]
    [InlineData(false, 300, Buyable)]
    public void A_grant_by_level_follows_the_advert_flag_and_the_price(bool watchAds, int price, e_Item_State granted)
    {
        Shop_Item worn = null, item = null;
        var f = new EconomyFixture
        {
            Author = f =>
            {
                worn = f.Item("Worn", In_Use, 0, Skin);
                item = f.Item("Granted", Level_Locked, price, Skin);
                item.Watch_Ads = watchAds;
            },
        }.Start();

        item.Unlock_Item();

        Assert.Equal(granted, item.State);
        Assert.Equal(granted == In_Use ? Owned : In_Use, worn.State);
    }

    [Fact]
    public void A_random_unlock_owns_then_wears_the_item()
    {
        var (f, item) = OneItem(Locked);
        item.Random_Unlock_Item();
        // The item passes through Owned on its way to In_Use, so listeners hear two changes for
        // one unlock.
        Assert.Equal("Cap:Owned Cap:In_Use", f.ChangesText);
    }

    [Fact]
    public void Setting_the_same_state_tells_no_listener_and_duplicate_listeners_are_added_once()
    {
        var (f, item) = OneItem(Owned);
        int heard = 0;
        Action<string, e_Item_State> listener = (_, _) => heard++;
        f.Shop.Add_Item_Change_Listener(listener);
        f.Shop.Add_Item_Change_Listener(listener);

        // Only the middle of these three calls is heard: the first changes nothing, and the last
        // comes after the listener was removed. A count of 2 would mean that the second
        // registration had been kept.
        item.Set_State(Owned);
        item.Set_State(In_Use);
        f.Shop.Remove_Item_Change_Listener(listener);
        item.Set_State(Owned);

        Assert.Equal(1, heard);
    }

    [Fact]
    public void The_catalogue_leaves_out_inactive_items_and_keeps_hierarchy_order()
    {
        var f = new EconomyFixture
        {
            Author = f =>
            {
                f.Item("A", Owned);
                f.Item("B", Owned).gameObject.SetActive(false);
                // C sits one level deeper than its neighbours. It must still be found, and keep
                // its place between B and D.
                var group = new GameObject("Group", f.Shop.transform);
                new GameObject("C", group.transform).AddComponent<Shop_Item>();
                f.Item("D", Owned);
            },
        }.Start();

        Assert.Equal(new[] { "A", "C", "D" }, f.Shop.Shop_Items.Select(i => i.name));
    }
}
