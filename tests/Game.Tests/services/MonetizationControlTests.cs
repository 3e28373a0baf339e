/*
 * Checks when the adverts gate lets an interstitial through and which reward it pays. Each test
 * starts a main scene whose advert service is a recorder, asks the gate for adverts, and ends
 * rewarded ones by hand through Finish_Rewarded. A reward watched to the end starts a cool-down in
 * game time, during which interstitials are skipped.
 */
using Hookline.Engine.Timing;
using Hookline.Game.Tests.Core;

namespace Hookline.Game.Tests.Services;

public class MonetizationControlTests
{
    /// <summary>
    /// The last watch time starts at -20, so at time 0 the twenty seconds have already passed and
    /// the first interstitial is not held back.
    /// </summary>
    [Fact]
    public void An_interstitial_at_start_is_passed_to_the_service()
    {
        var f = new MainSceneFixture("A").Start();
        f.AdsGate.Show_Interstitial("Level_Complete");
        Assert.Equal(1, f.Ads.Interstitials);
    }

    [Fact]
    public void A_granted_reward_skips_interstitials_for_twenty_seconds_of_game_time()
    {
        var f = new MainSceneFixture("A").Start();
        f.Host.RunSeconds(1f);
        int rewards = 0;
        f.AdsGate.Show_Rewarded(() => rewards++);
        f.Ads.Finish_Rewarded(true);
        Assert.Equal(1, rewards);

        // The reward came at about 1 second. After 19 more the gate still blocks; another 1.1
        // brings the gap to about 20.1 and opens it. The extra tenth keeps frame rounding away
        // from the limit.
        f.Host.RunSeconds(19f);
        f.AdsGate.Show_Interstitial(" ");
        Assert.Equal(0, f.Ads.Interstitials);

        f.Host.RunSeconds(1.1f);
        f.AdsGate.Show_Interstitial(" ");
        Assert.Equal(1, f.Ads.Interstitials);
    }

    [Fact]
    public void A_reward_not_watched_to_the_end_grants_nothing_and_starts_no_cool_down()
    {
        var f = new MainSceneFixture("A").Start();
        int rewards = 0;
        f.AdsGate.Show_Rewarded(() => rewards++);
        f.Ads.Finish_Rewarded(false);
        f.AdsGate.Show_Interstitial(" ");

        Assert.Equal(0, rewards);
        // Still the starting value, which shows that an unfinished advert does not touch the
        // cool-down.
        Assert.Equal(-20f, f.AdsGate.Last_RV_Watch_Time);
        Assert.Equal(1, f.Ads.Interstitials);
    }

    [Fact]
    public void The_cool_down_runs_on_game_time_and_stops_while_time_is_frozen()
    {
        var f = new MainSceneFixture("A").Start();
        f.AdsGate.Show_Rewarded(() => { });
        f.Ads.Finish_Rewarded(true);
        Time.timeScale = 0f;

        // Frames pass for 30 seconds, but with a time scale of 0 the game clock stands still, so
        // the cool-down has not moved.
        f.Host.RunSeconds(30f);
        f.AdsGate.Show_Interstitial(" ");

        Assert.Equal(0, f.Ads.Interstitials);
        Assert.False(f.AdsGate.rewardedCooledDown);
    }

    [Fact]
    public void One_rewarded_advert_at_a_time_pays_only_the_reward_it_was_requested_for()
    {
        var f = new MainSceneFixture("A").Start();
        var granted = new List<string>();
        f.AdsGate.Show_Rewarded(() => granted.Add("first"));
        // Refused while the first is pending: it neither replaces that reward nor waits for a
        // later advert.
        f.AdsGate.Show_Rewarded(() => granted.Add("second"));
        f.Ads.Finish_Rewarded(true);
        Assert.Equal(new[] { "first" }, granted);

        f.AdsGate.Show_Rewarded(() => granted.Add("third"));
        f.Ads.Finish_Rewarded(true);
        Assert.Equal(new[] { "first", "third" }, granted);
    }

    [Fact]
    public void A_cancelled_reward_is_not_paid_and_cancelling_another_reward_changes_nothing()
    {
        var f = new MainSceneFixture("A").Start();
        int paid = 0;
        // Kept in a variable because cancelling matches the delegate passed in; a newly written
        // lambda is a different reward, as the first cancel shows.
        Action reward = () => paid++;
        f.AdsGate.Show_Rewarded(reward);
        f.AdsGate.CancelRewarded(() => { });
        f.Ads.Finish_Rewarded(true);
        Assert.Equal(1, paid);

        f.AdsGate.Show_Rewarded(reward);
        f.AdsGate.CancelRewarded(reward);
        // Cancelling drops only the payment. The advert itself stays pending until it finishes,
        // and only then is the gate free.
        Assert.True(f.AdsGate.RewardedPending);
        f.Ads.Finish_Rewarded(true);
        Assert.Equal(1, paid);
        Assert.False(f.AdsGate.RewardedPending);
    }
}
