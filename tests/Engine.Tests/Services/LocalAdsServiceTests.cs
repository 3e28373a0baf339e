/*
 * Drives LocalAdsService through its card in a host whose frames last 0.1 s, so that ten steps
 * make up a one-second advert. The Rewarded and Interstitial helpers show adverts whose handlers
 * append to the shared results list, and the tests compare that list with the state of the card.
 * Both the order of entries and their number matter, since a handler must be answered once per
 * request.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Services;
using Hookline.Engine.Tests.Core;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Tests.Services;

public class LocalAdsServiceTests
{
    readonly HeadlessHost host;
    readonly List<string> results = new();

    public LocalAdsServiceTests()
    {
        host = new Sandbox(frameTime: 0.1f).WithEmptyMain().Host;
    }

    /// <summary>
    /// Both kinds run for 1 s, which is ten frames, and an interstitial may be closed after 0.5 s,
    /// which is five.
    /// </summary>
    static LocalAdsService NewAds(AdsOutcome outcome = AdsOutcome.Complete) =>
        new(outcome) { RewardedSeconds = 1f, InterstitialSeconds = 1f, InterstitialCloseAfter = 0.5f };

    void Rewarded(LocalAdsService ads) => ads.ShowRewarded(completed => results.Add("rewarded:" + completed));
    /// <summary>
    /// Records the frame in which the handler ran, so that a test can tell an immediate answer from
    /// a later one. The default delay of -1 shows the card without waiting.
    /// </summary>
    void Interstitial(LocalAdsService ads, float delay = -1f, bool force = false) =>
        ads.ShowInterstitial(() => results.Add("interstitial@" + Time.frameCount), delay, force);

    [Fact]
    public void A_rewarded_card_reports_completed_only_after_its_countdown()
    {
        var ads = NewAds();
        Rewarded(ads);
        Assert.True(ads.Card.IsShowing);
        Assert.Equal(AdvertKind.Rewarded, ads.Card.Kind);
        host.Step(5);
        Assert.Empty(results);
        // Five frames of 0.1 s have used up half of the one second.
        Assert.Equal(0.5f, ads.Card.SecondsLeft, 3);
        host.Step(5);
        Assert.Equal(new[] { "rewarded:True" }, results);
        Assert.False(ads.Card.IsShowing);
    }

    [Fact]
    public void Closing_a_rewarded_card_early_reports_not_completed()
    {
        var ads = NewAds();
        Rewarded(ads);
        // One frame short of the full countdown, the latest moment at which closing still forfeits
        // the reward.
        host.Step(9);
        Assert.True(ads.CloseCard());
        Assert.Equal(new[] { "rewarded:False" }, results);
        // Steps past the point where the countdown would have ended, to show that the closed card
        // does not report a second time.
        host.Step(10);
        Assert.Single(results);
    }

    /// <summary>A confirm pressed again after asking for a rewarded advert must not throw its reward away; back still can.</summary>
    [Theory]
    [InlineData(false, 0, false, true)]
    [InlineData(false, 9, false, true)]
    [InlineData(true, 2, false, false)]
    [InlineData(true, 6, true, true)]
    public void Confirm_closes_only_a_card_whose_closing_costs_nothing(bool interstitial, int frames, bool confirmCloses, bool backCloses)
    {
        // A rewarded card can be closed by back at any time shown here, after 0 or 9 frames, but
        // not by confirm. An interstitial refuses both after 0.2 s and accepts both after 0.6 s,
        // because its wait is 0.5 s.
        var ads = NewAds();
        if (interstitial) Interstitial(ads, force: true);
        else Rewarded(ads);
        host.Step(frames);
        Assert.Equal(confirmCloses, ads.Card.ConfirmCloses);
        Assert.Equal(backCloses, ads.Card.CanClose);
    }

    [Fact]
    public void The_countdown_runs_on_real_time_while_game_time_is_frozen()
    {
        var ads = NewAds();
        // Scaled time now stands still, so a countdown that used it would never finish.
        Time.timeScale = 0f;
        Rewarded(ads);
        host.Step(10);
        Assert.Equal(new[] { "rewarded:True" }, results);
    }

    [Theory]
    [InlineData(AdsOutcome.Skip, 0, "rewarded:False")]
    [InlineData(AdsOutcome.None, 0, "rewarded:False")]
    [InlineData(AdsOutcome.Complete, 10, "rewarded:True")]
    public void Headless_outcome_decides_the_rewarded_result(AdsOutcome outcome, int frames, string expected)
    {
        var ads = NewAds(outcome);
        Rewarded(ads);
        // None answers within the call itself, before any frame has run. The other outcomes are
        // only checked after stepping.
        if (outcome == AdsOutcome.None) Assert.Equal(new[] { expected }, results);
        host.Step(frames + 1);
        Assert.Equal(new[] { expected }, results);
    }

    [Fact]
    public void An_interstitial_closes_only_after_its_wait_and_completes_either_way()
    {
        var ads = NewAds();
        Interstitial(ads);
        host.Step(2);
        Assert.False(ads.Card.CanClose);
        // A refused close returns false and leaves the handler waiting; the results below hold
        // just the one entry.
        Assert.False(ads.CloseCard());
        host.Step(3);
        Assert.True(ads.CloseCard());
        Assert.Equal(new[] { "interstitial@5" }, results);
    }

    [Fact]
    public void Skip_closes_an_interstitial_as_soon_as_it_may()
    {
        var ads = NewAds(AdsOutcome.Skip);
        Interstitial(ads);
        // Ten frames would be enough for the countdown to end by itself, so the recorded frame 5
        // shows that the skip came at the 0.5 s mark.
        host.Step(10);
        Assert.Equal(new[] { "interstitial@5" }, results);
    }

    [Fact]
    public void Interstitials_within_the_interval_complete_at_once_unless_forced()
    {
        var ads = NewAds();
        ads.SetInterstitialInterval(10);
        Interstitial(ads);
        // Lets the first interstitial run out, since a card still showing would decline the second
        // for another reason than the interval.
        host.Step(10);
        results.Clear();
        Interstitial(ads);
        // The handler is still called, in the same frame and without a card, so a caller waiting
        // for it can go on.
        Assert.Equal(new[] { "interstitial@10" }, results);
        Assert.False(ads.Card.IsShowing);
        Interstitial(ads, force: true);
        Assert.True(ads.Card.IsShowing);
    }

    [Fact]
    public void A_delayed_interstitial_shows_after_its_delay()
    {
        var ads = NewAds();
        Interstitial(ads, delay: 0.5f);
        // After exactly 0.5 s the card is not up yet; it appears in the frame after.
        host.Step(5);
        Assert.False(ads.Card.IsShowing);
        host.Step(1);
        Assert.True(ads.Card.IsShowing);
    }

    [Fact]
    public void Requests_while_an_advert_shows_are_declined_at_once()
    {
        var ads = NewAds();
        Rewarded(ads);
        Rewarded(ads);
        Interstitial(ads);
        // The second rewarded request is told false and the interstitial is completed at frame 0,
        // while the first advert keeps running and pays out later.
        Assert.Equal(new[] { "rewarded:False", "interstitial@0" }, results);
        host.Step(10);
        Assert.Equal("rewarded:True", results[^1]);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_service_goes_on()
    {
        // With None the handler runs inside ShowRewarded, so an exception that was not caught
        // there would end this test.
        var ads = NewAds(AdsOutcome.None);
        using var log = new LogCapture();
        ads.ShowRewarded(_ => throw new InvalidOperationException("boom"));
        Rewarded(ads);
        Assert.Single(log.Errors);
        Assert.Equal(new[] { "rewarded:False" }, results);
    }

    [Fact]
    public void Sample_membership_matches_the_player_sample_only()
    {
        var ads = new LocalAdsService(playerSample: "control");
        Assert.True(ads.IsInSample("control"));
        // Another sample's name does not match, not even one that reads like a default.
        Assert.False(ads.IsInSample("Default"));
        Assert.Equal("control", ads.PlayerSample);
    }
}
