/*
 * Checks how finishing a level hands out shop items and how the reward screen then lets the player
 * claim them. The Rewards helper builds a catalogue and its reward table, starts the fixture and
 * sets the level index; a test then calls Unlock_Achievements with a callback that counts how
 * often the step ended. That call grants the due items and opens Achievement_Show_Screen for the
 * first one, and the callback waits until the player claims, buys or skips. With nothing due it
 * runs at once.
 */
using Hookline.Engine.Core;
using static Hookline.Game.Shop_Item.e_Item_State;
using static Hookline.Game.Shop_Item.e_Shop_Toggle_Group;

namespace Hookline.Game.Tests.Economy;

public class LevelRewardTests
{
    /// <summary>Rows: (item, unlock level, advert, price); every item starts level-locked except "Bought".</summary>
    static EconomyFixture Rewards(int level, params (string item, int unlock, bool ads, int price)[] rows)
    {
        var f = new EconomyFixture
        {
            Author = f =>
            {
                foreach (var (name, _, ads, price) in rows)
                {
                    // The name "Bought" is a switch here: it makes the row start Owned, which lets
                    // a test include an item the grant must pass over.
                    var item = f.Item(name, name == "Bought" ? Owned : Level_Locked, price, Skin);
                    item.Watch_Ads = ads;
                }
                // The table is built after the items exist because its rows are matched to them by
                // name, and an unmatched name stops the scene build.
                EconomyContent.BuildRewards(f.Achievements, f.Shop, rows.Select(r => new RewardEntry(r.item, r.unlock)));
            },
        }.Start();
        f.Game.Current_Level_Index = level;
        return f;
    }

    static Achievement_Show_Screen Screen(EconomyFixture f) => f.UI.Achievement_Show_Screen;

    [Fact]
    public void A_row_naming_no_catalogue_item_stops_the_build_with_an_error_naming_it()
    {
        // "Hta" has no item behind it. Start still returns, because the failure of the scene build
        // goes to the sandbox log, so the test reads the log and expects no exception.
        var f = new EconomyFixture
        {
            Author = f =>
            {
                f.Item("Hat", Level_Locked, 0, Skin);
                EconomyContent.BuildRewards(f.Achievements, f.Shop, [new RewardEntry("Hat", 1), new RewardEntry("Hta", 2)]);
            },
        }.Start();
        Assert.Contains(f.Sandbox.Log.Errors, e => e.Contains("Scene 'Main' failed to build") && e.Contains("The reward table names \"Hta\""));
    }

    [Fact]
    public void The_table_gives_each_item_its_unlock_level_for_the_shop()
    {
        var f = Rewards(0, ("Hat", 12, true, 0));
        Assert.Equal(12, f.Shop.Shop_Items[0].Unlock_Level);
    }

    [Fact]
    public void Completing_level_4_grants_every_due_level_locked_row_in_order_and_presents_the_first()
    {
        // At level 4, Late (5) is not due and Bought is already Owned, so both keep their state.
        // Hat (2) and Missed (0) are due from earlier levels and need an advert, so they become
        // RV_Locked; Cap (4) has no advert and costs 300, so it becomes Buyable.
        var f = Rewards(4, ("Late", 5, true, 0), ("Hat", 2, true, 0), ("Bought", 1, true, 0), ("Cap", 4, false, 300), ("Missed", 0, true, 0));
        int finished = 0;

        f.Achievements.Unlock_Achievements(() => finished++);

        Assert.Equal(new[] { "Hat", "Cap", "Missed" }, f.Achievements.Current_Unlocked_Items.Select(r => r.Shop_Item.name));
        Assert.Equal(new[] { Level_Locked, RV_Locked, Owned, Buyable, RV_Locked }, f.Shop.Shop_Items.Select(i => i.State));
        // Three items were granted, yet the step has not ended: the callback is held back while
        // the screen is open.
        Assert.Equal(0, finished);
        Assert.True(Screen(f).gameObject.activeSelf);
        Assert.Equal("Hat", Screen(f).Unlocked_Item.name);
        Assert.True(Screen(f).RV_Claim_Buttons.activeSelf);
    }

    [Fact]
    public void With_nothing_due_the_step_ends_at_once_without_a_screen()
    {
        var f = Rewards(1, ("Late", 5, true, 0));
        int finished = 0;
        f.Achievements.Unlock_Achievements(() => finished++);
        Assert.Equal(1, finished);
        Assert.False(Screen(f).gameObject.activeSelf);
    }

    [Fact]
    public void A_free_item_is_worn_when_the_screen_opens_and_its_claim_only_closes_it()
    {
        // With no advert and a price of 0 there is nothing left to pay, so the grant itself puts
        // the item on and the claim press only has to end the step.
        var f = Rewards(0, ("Gift", 0, false, 0));
        int finished = 0;
        f.Achievements.Unlock_Achievements(() => finished++);
        Assert.Equal(In_Use, f.Shop.Shop_Items[0].State);
        Assert.True(Screen(f).Free_Claim_Buttons.activeSelf);
        Assert.Equal("Free", Screen(f).Info_Text.text);

        Screen(f).Claim_Clicked();

        Assert.Equal((In_Use, 1), (f.Shop.Shop_Items[0].State, finished));
        Assert.False(Screen(f).gameObject.activeSelf);
    }

    [Fact]
    public void A_priced_item_shows_its_price_and_is_bought_through_the_coin_offer_when_short()
    {
        var f = Rewards(0, ("Cap", 0, false, 300));
        int finished = 0;
        f.Achievements.Unlock_Achievements(() => finished++);
        Assert.Equal("$300", Screen(f).Info_Text.text);
        Assert.True(Screen(f).Buy_Now_Buttons.activeSelf);
        // 100 coins cannot cover the price of 300, so the buy press must open the coin offer and
        // leave the step unfinished.
        f.Game.Coins = 100;

        Screen(f).Buy_Now_Clicked();
        Assert.Equal(0, finished);
        Assert.True(f.Offer.gameObject.activeSelf);

        f.Offer.Watch_Ad_Clicked();
        f.Finish_Advert();

        // The balance is still 100 after the purchase: the advert covers the price, and the
        // player's own coins are not used up.
        Assert.Equal((In_Use, 100, 1), (f.Shop.Shop_Items[0].State, f.Game.Coins, finished));
        Assert.Contains(f.Events, e => e.Contains("Buy_Now_On_Unlock:Cap"));
    }

    [Fact]
    public void The_advert_claim_ignores_presses_for_five_seconds_and_a_watched_advert_wears_the_item_and_ends_the_step()
    {
        var f = Rewards(0, ("Hat", 0, true, 0));
        int finished = 0;
        f.Achievements.Unlock_Achievements(() => finished++);
        // The skip button is hidden at first and appears within 1.1 seconds of the screen opening.
        Assert.False(Screen(f).RV_Skip_Button.Element.activeSelf);
        f.Host.RunSeconds(1.1f);
        Assert.True(Screen(f).RV_Skip_Button.Element.activeSelf);

        Screen(f).Watch_Ad_Clicked();
        f.Finish_Advert(completed: false);
        // This press falls inside the five seconds started by the first one, so no advert is
        // requested, even though the first advert was abandoned. After another 5.1 seconds a press
        // counts again.
        Screen(f).Watch_Ad_Clicked();
        Assert.False(f.Ads.RewardedPending);
        f.Host.RunSeconds(5.1f);
        Screen(f).Watch_Ad_Clicked();
        f.Finish_Advert();

        Assert.Equal((In_Use, 1), (f.Shop.Shop_Items[0].State, finished));
    }

    [Fact]
    public void An_advert_paying_out_after_a_skip_wears_the_item_but_never_finishes_the_level_twice()
    {
        var f = Rewards(0, ("Hat", 0, true, 0));
        int finished = 0;
        f.Achievements.Unlock_Achievements(() => finished++);

        Screen(f).Watch_Ad_Clicked();
        // Skipping ends the step while the advert is still running. The later payout may still
        // change the item, but it must not run the callback again, or the level would be finished
        // twice.
        Screen(f).Skip_Clicked();
        f.Finish_Advert();

        Assert.Equal((In_Use, 1), (f.Shop.Shop_Items[0].State, finished));
        Assert.Contains(f.Events, e => e.Contains("Skip_On_Unlock:Hat"));
    }

    [Fact]
    public void The_grants_are_stored_as_the_reward_screen_opens()
    {
        var f = Rewards(2, ("Hat", 2, true, 0));
        f.Achievements.Unlock_Achievements(() => { });
        // Item_State 2 is RV_Locked, the granted state. It is already stored although no button on
        // the screen was pressed.
        Assert.Equal("{\"Shop_Items\":[{\"Item_Name\":\"Hat\",\"Item_State\":2}]}", Hookline.Engine.Storage.Prefs.GetString("Shop_Data"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(12)]
    public void The_shop_names_the_level_the_home_screen_shows_when_the_item_has_arrived(int unlockLevel)
    {
        var f = Rewards(unlockLevel, ("Hat", unlockLevel, true, 0));
        var hat = f.Shop.Shop_Items[0];
        // The click on the level-locked item only opens the message, so its text is read here,
        // before the grant changes the state.
        hat.Item_Button_Clicked(null);
        string promised = f.UI.Message_Popup_Control.Message_Text.text;

        f.Achievements.Unlock_Achievements(() => f.Game.Finish_Current_Level());
        f.UI.Achievement_Show_Screen.Skip_Clicked();
        f.UI.Home_Screen.Show(() => { });

        Assert.Equal(RV_Locked, hat.State);
        // The number is two above the unlock level in both places: an item with unlock level 12 is
        // promised for Level 14, and the home screen reads LEVEL 14 once that level is finished.
        Assert.Equal("Reach Level " + (unlockLevel + 2) + " to unlock!", promised);
        Assert.Equal("LEVEL " + (unlockLevel + 2), f.UI.Home_Screen.LevelLabel.text);
    }
}
