/*
 * Checks the multiplier gauge on the level completed screen, from the needle angle to the coins
 * paid. Gauge opens the screen with a given number of level coins, StopNeedle parks the needle at
 * an angle, and TakeOffer does the same and then watches the advert. The angle picks a multiplier
 * of 5, 3 or 2, which is applied to the level's coins after these have been raised to at least 20.
 * A press requests its advert only after a short delay, so several tests act inside that delay.
 */
using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Game.Tests.Economy;

public class RewardGaugeTests
{
    /// <summary>
    /// The zones mirror around zero: below 19 degrees pays 5, from 19 to 56 inclusive pays 3, and
    /// beyond that pays 2. Angles past 180 fold back, so 341 counts as 19 and gives 3, 341.1 counts
    /// as 18.9 and gives 5, and 300 counts as 60 and gives 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 5)]
    [InlineData(18.9f, 5)]
    [InlineData(19f, 3)]
    [InlineData(56f, 3)]
    [InlineData(56.1f, 2)]
    [InlineData(300f, 2)]
    [InlineData(341.1f, 5)]
    [InlineData(341f, 3)]
    [InlineData(304f, 3)]
    [InlineData(180f, 2)]
    public void The_needle_angle_folds_to_a_symmetric_zone(float needle, int multiplier)
    {
        Assert.Equal(multiplier, RV_Gauge_Claimer.MultiplierAt(RV_Gauge_Claimer.Fix_Angle(needle)));
    }

    static (EconomyFixture f, Level_Completed_Screen_Gauge gauge) Gauge(int levelCoins)
    {
        var f = new EconomyFixture().Start();
        // Both values are set before Show, which raises a small level reward to 20 and adds the
        // difference to the balance. With 7 coins, the level and the balance both end at 20.
        f.Game.Current_Level_Coins = levelCoins;
        f.Game.Coins = levelCoins;
        f.UI.Level_Completed_Screen.Show(() => { });
        var gauge = f.UI.Level_Completed_Screen.gauge;
        Assert.True(gauge.gameObject.activeInHierarchy);
        return (f, gauge);
    }

    /// <summary>Stops the needle at <paramref name="degrees"/> and takes the offer with a watched advert.</summary>
    static void TakeOffer(EconomyFixture f, Level_Completed_Screen_Gauge gauge, float degrees)
    {
        var claimer = gauge.RV_Gauge_Claimer;
        // The animator is switched off first, since it would otherwise move the needle away from
        // the angle set here. The step then lets the claimer read the new angle before the press.
        claimer.Indicator_Animator.enabled = false;
        claimer.Indicator_Animator.transform.localRotation = Quat.Euler(0f, 0f, degrees);
        f.Host.Step();
        claimer.Offer_Clicked();
        f.Host.RunSeconds(0.6f);
        // The advert is requested between 0.6 and 0.8 seconds after the press, so none is pending
        // yet at this point.
        Assert.False(f.Ads.RewardedPending);
        f.Host.RunSeconds(0.2f);
        f.Finish_Advert();
    }

    [Fact]
    public void A_level_of_7_coins_shows_and_pays_20_and_with_x3_pays_60_in_all_and_shows_60_and_3X()
    {
        var (f, gauge) = Gauge(7);
        Assert.Equal("20", gauge.Earned_Coins.text);
        Assert.Equal(20, f.Game.Coins);

        // 40 degrees lies in the x3 zone. The level is worth 20 x 3 = 60 in all, so the advert
        // adds only 40 to the 20 already paid.
        TakeOffer(f, gauge, 40f);

        Assert.Equal(60, f.Game.Coins);
        Assert.Equal(60, f.Game.Current_Level_Coins);
        Assert.Equal(("60", "3X"), (gauge.Earned_Coins.text, gauge.Finish_Multiply_Text.text));
        Assert.False(gauge.Offer_Buttons.activeSelf);
        Assert.True(gauge.After_Offer_Buttons.activeSelf);
    }

    [Fact]
    public void A_level_of_40_coins_with_x5_makes_200_in_all()
    {
        var (f, gauge) = Gauge(40);
        // 3 degrees lies in the x5 zone and 40 coins are above the minimum of 20, so the total is
        // 40 x 5 = 200.
        TakeOffer(f, gauge, 3f);
        Assert.Equal(200, f.Game.Coins);
    }

    [Fact]
    public void The_offer_ignores_presses_for_five_seconds_and_an_abandoned_advert_grants_nothing()
    {
        var (f, gauge) = Gauge(10);
        var claimer = gauge.RV_Gauge_Claimer;
        claimer.Offer_Clicked();
        f.Host.RunSeconds(1f);
        f.Finish_Advert(completed: false);
        // One second after the first press this one is ignored, and the needle stays stopped. The
        // press at 5.1 seconds is accepted again. The balance of 20 is the raised level reward
        // alone, with nothing from the abandoned advert.
        claimer.Offer_Clicked();
        f.Host.RunSeconds(1f);
        Assert.False(f.Ads.RewardedPending);
        Assert.False(claimer.Indicator_Animator.enabled);

        f.Host.RunSeconds(3.1f);
        claimer.Offer_Clicked();
        f.Host.RunSeconds(1f);
        Assert.True(f.Ads.RewardedPending);
        Assert.Equal(20, f.Game.Coins);
    }

    [Fact]
    public void The_swinging_needle_shows_the_offer_of_the_zone_under_it()
    {
        var (f, gauge) = Gauge(10);
        var claimer = gauge.RV_Gauge_Claimer;
        var seen = new HashSet<int>();
        // The offer text is compared on each step, so it may not lag behind the multiplier. A
        // hundred steps are enough for the needle to cross all three zones.
        for (int i = 0; i < 100; i++)
        {
            f.Host.Step();
            seen.Add(claimer.Current_Multiplier_Amount);
            Assert.Equal((20 * claimer.Current_Multiplier_Amount).ToString(), claimer.Instant_Offer_Amount.text);
        }
        Assert.Equal(new[] { 2, 3, 5 }, seen.Order());
    }

    /// <summary>
    /// 12 coins are shown and paid as 20 without an advert; 6 become 20 and then 100 with x5; 30
    /// stay 30 and become 90 with x3. The balance starts out holding only the level's coins, so it
    /// must equal the number on the panel.
    /// </summary>
    [Theory]
    [InlineData(12, 0f, false, 20, 20)]
    [InlineData(6, 3f, true, 100, 100)]
    [InlineData(30, 40f, true, 90, 90)]
    public void The_panel_pays_exactly_what_it_shows_from_a_balance_of_none(int collected, float needle, bool watch, int shown, int gained)
    {
        var (f, gauge) = Gauge(collected);
        if (watch)
        {
            StopNeedle(f, gauge, needle);
            Assert.Equal(shown.ToString(), gauge.RV_Gauge_Claimer.Instant_Offer_Amount.text);
            TakeOffer(f, gauge, needle);
        }

        Assert.Equal(shown.ToString(), gauge.Earned_Coins.text);
        Assert.Equal(gained, f.Game.Coins);
    }

    static void StopNeedle(EconomyFixture f, Level_Completed_Screen_Gauge gauge, float degrees)
    {
        var needle = gauge.RV_Gauge_Claimer.Indicator_Animator;
        needle.enabled = false;
        needle.transform.localRotation = Quat.Euler(0f, 0f, degrees);
        f.Host.Step();
    }

    /// <summary>
    /// These angles pass through a quaternion and back, which can shift them by a rounding error.
    /// An exact edge such as 19 or 56 must still read as 3, while 18.9 and 56.1 must stay in their
    /// own zones.
    /// </summary>
    [Theory]
    [InlineData(19f, 3)]
    [InlineData(56f, 3)]
    [InlineData(-19f, 3)]
    [InlineData(-56f, 3)]
    [InlineData(18.9f, 5)]
    [InlineData(56.1f, 2)]
    [InlineData(300f, 2)]
    public void A_needle_stopped_on_a_zone_edge_reads_the_zone_of_its_authored_angle(float degrees, int multiplier)
    {
        var (f, gauge) = Gauge(10);
        StopNeedle(f, gauge, degrees);
        Assert.Equal(multiplier, gauge.RV_Gauge_Claimer.Current_Multiplier_Amount);
    }

    [Fact]
    public void Leaving_within_the_press_delay_requests_no_advert_and_nothing_lands_later()
    {
        var (f, gauge) = Gauge(10);
        gauge.RV_Gauge_Claimer.Offer_Clicked();
        f.Host.RunSeconds(0.3f);

        // Hiding 0.3 seconds after the press comes before the advert request, which must then be
        // dropped. The two further seconds would reveal a request or payout that outlived the
        // screen, and the scale check shows that no press animation was left half done.
        f.UI.Level_Completed_Screen.Hide();
        f.Host.RunSeconds(2f);

        Assert.False(f.Ads.RewardedPending);
        Assert.Equal(20, f.Game.Coins);
        Assert.Equal(Vector3.One, gauge.RV_Gauge_Claimer.transform.localScale);
    }

    [Fact]
    public void The_reward_screen_advert_claimed_within_the_gauge_delay_unlocks_the_item_and_pays_no_gauge_coins()
    {
        Shop_Item hat = null;
        var f = new EconomyFixture { Author = f => hat = f.Item("Hat", Shop_Item.e_Item_State.RV_Locked, 0, Shop_Item.e_Shop_Toggle_Group.Skin) }.Start();
        f.Game.Current_Level_Coins = f.Game.Coins = 10;
        f.UI.Level_Completed_Screen.Show(() => { });
        var gauge = f.UI.Level_Completed_Screen.gauge;
        // This gauge press is still waiting out its delay when the player moves on to the reward
        // screen.
        gauge.RV_Gauge_Claimer.Offer_Clicked();
        f.Host.RunSeconds(0.3f);
        gauge.Next_Clicked();
        f.UI.Level_Completed_Screen.Hide();
        f.UI.Achievement_Show_Screen.Show_Screen(new Unlock_Info { Shop_Item = hat }, () => { });

        f.UI.Achievement_Show_Screen.Watch_Ad_Clicked();
        // One second is longer than the gauge delay, so a leftover gauge request would have
        // surfaced by now. The single finished advert must belong to the hat, leaving the coins at
        // 20.
        f.Host.RunSeconds(1f);
        f.Finish_Advert();

        Assert.Equal(Shop_Item.e_Item_State.In_Use, hat.State);
        Assert.Equal(20, f.Game.Coins);
        Assert.False(f.Ads.RewardedPending);
    }

    [Fact]
    public void A_watched_payout_is_stored_at_once()
    {
        var (f, gauge) = Gauge(7);
        TakeOffer(f, gauge, 40f);
        // The stored value is read straight after the payout, with no closing of the screen or
        // other save in between.
        Assert.Equal(60, Hookline.Engine.Storage.Prefs.GetInt("Coins"));
    }
}
