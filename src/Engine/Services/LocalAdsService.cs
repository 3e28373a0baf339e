using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Services;

/// <summary>
/// Adverts without a network: an in-game advert card (the host draws <see cref="Card"/>, showing the
/// game's own promotions) with a countdown in real frame time. A rewarded card reports completed only
/// when its countdown ran out; closing it earlier reports not completed. An interstitial card can be
/// closed after <see cref="InterstitialCloseAfter"/> seconds and completes either way.
/// The card is ticked by an engine system, attached to the running engine at each request.
/// </summary>
public sealed class LocalAdsService : IAdsService
{
    Action? interstitialDone;
    Action<bool>? rewardedDone;
    float pendingDelay = -1f;
    float lastInterstitialEnd = float.NegativeInfinity;
    int intervalSeconds;

    public LocalAdsService(AdsOutcome outcome = AdsOutcome.Complete, string playerSample = "control", int intervalSeconds = 30)
    {
        Outcome = outcome;
        PlayerSample = playerSample;
        this.intervalSeconds = intervalSeconds;
    }

    public AdsOutcome Outcome { get; set; }
    public string PlayerSample { get; set; }
    public AdvertCard Card { get; } = new();

    public float InterstitialSeconds { get; set; } = 5f;
    public float InterstitialCloseAfter { get; set; } = 2f;
    public float RewardedSeconds { get; set; } = 6f;

    public int InterstitialInterval => intervalSeconds;

    /// <summary>Raised when the game asks for the settings and privacy screen; the host shows it.</summary>
    public event Action? SettingsAndPrivacyRequested;

    bool Busy => Card.IsShowing || pendingDelay >= 0f;

    public void ShowInterstitial(Action? onComplete, float delay = -1f, bool force = false)
    {
        if (Busy || Outcome == AdsOutcome.None || (!force && Time.unscaledTime < lastInterstitialEnd + intervalSeconds))
        {
            Invoke(onComplete);
            return;
        }
        interstitialDone = onComplete;
        AttachClock();
        if (delay > 0f) pendingDelay = delay;
        else Card.Show(AdvertKind.Interstitial, InterstitialSeconds, InterstitialCloseAfter);
    }

    public void ShowRewarded(Action<bool> onResult)
    {
        if (Busy || Outcome == AdsOutcome.None)
        {
            Invoke(onResult, false);
            return;
        }
        rewardedDone = onResult;
        AttachClock();
        Card.Show(AdvertKind.Rewarded, RewardedSeconds, 0f);
    }

    public void SetInterstitialInterval(int seconds) => intervalSeconds = Math.Max(0, seconds);

    public bool IsInSample(string sampleName) => string.Equals(sampleName, PlayerSample, StringComparison.Ordinal);

    public void ReportGameStarted(int levelIndex) => Log.Info($"Ads: game started, level {levelIndex}");

    public void ReportGameFinished(bool levelCompleted, int score) =>
        Log.Info($"Ads: game finished, completed {levelCompleted}, score {score}");

    public void ShowSettingsAndPrivacy()
    {
        Log.Info("Ads: settings and privacy screen requested");
        SettingsAndPrivacyRequested?.Invoke();
    }

    /// <summary>The player closes the card; false while it may not be closed yet.</summary>
    public bool CloseCard()
    {
        if (!Card.CanClose) return false;
        Finish();
        return true;
    }

    /// <summary>Advances the pending delay and the card's countdown by real seconds.</summary>
    public void Tick(float realSeconds)
    {
        if (pendingDelay >= 0f)
        {
            pendingDelay -= realSeconds;
            if (pendingDelay >= 0f) return;
            pendingDelay = -1f;
            Card.Show(AdvertKind.Interstitial, InterstitialSeconds, InterstitialCloseAfter);
            return;
        }
        if (!Card.IsShowing) return;
        Card.Advance(realSeconds);
        if (Card.WatchedToEnd || (Outcome == AdsOutcome.Skip && Card.CanClose)) Finish();
    }

    void Finish()
    {
        bool watched = Card.WatchedToEnd;
        var kind = Card.Kind;
        Card.Hide();
        if (kind == AdvertKind.Rewarded)
        {
            var done = rewardedDone;
            rewardedDone = null;
            Invoke(done, watched);
        }
        else
        {
            lastInterstitialEnd = Time.unscaledTime;
            var done = interstitialDone;
            interstitialDone = null;
            Invoke(done);
        }
    }

    void AttachClock()
    {
        var runtime = Runtime.CurrentOrNull;
        if (runtime is null) Log.Warning("Ads: no engine running; the advert card is not ticked.");
        else runtime.GetOrAddSystem(() => new AdvertClock()).Attach(this);
    }

    static void Invoke(Action? action)
    {
        try { action?.Invoke(); }
        catch (Exception e) { Log.Error($"Advert completion failed: {e}"); }
    }

    static void Invoke(Action<bool>? handler, bool completed)
    {
        try { handler?.Invoke(completed); }
        catch (Exception e) { Log.Error($"Rewarded advert handler failed: {e}"); }
    }

    /// <summary>Ticks the card with the real frame time, after Update, from the frame after the request.</summary>
    sealed class AdvertClock : IFrameUpdate
    {
        LocalAdsService? service;
        int requestFrame;

        public void Attach(LocalAdsService ads)
        {
            service = ads;
            requestFrame = Time.frameCount;
        }

        public void FrameUpdate()
        {
            if (Time.frameCount != requestFrame) service?.Tick(Time.unscaledDeltaTime);
        }
    }
}
