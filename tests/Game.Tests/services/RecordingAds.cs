/*
 * Stands in for the advert service so tests can count interstitials, read level reports and decide
 * when a rewarded advert ends. Interstitials complete immediately, while a rewarded request is
 * held until Finish_Rewarded answers it.
 */
using Hookline.Engine.Services;

namespace Hookline.Game.Tests.Services;

/// <summary>An advert service that records requests and answers rewarded adverts when the test says so.</summary>
sealed class RecordingAds : IAdsService
{
    public int Interstitials;
    public readonly List<string> Reports = new();
    Action<bool> pendingRewarded;

    public bool RewardedPending => pendingRewarded != null;

    public void Finish_Rewarded(bool completed)
    {
        var handler = pendingRewarded;
        // Cleared before the call, so the handler sees no pending advert and may request another
        // without it being wiped. A request must be pending, or the call throws.
        pendingRewarded = null;
        handler(completed);
    }

    public void ShowInterstitial(Action onComplete, float delay = -1f, bool force = false)
    {
        Interstitials++;
        onComplete?.Invoke();
    }

    public void ShowRewarded(Action<bool> onResult) => pendingRewarded = onResult;
    public void SetInterstitialInterval(int seconds) { }
    public bool IsInSample(string sampleName) => sampleName == "control";
    public string PlayerSample => "control";
    public void ReportGameStarted(int levelIndex) => Reports.Add("started " + levelIndex);
    public void ReportGameFinished(bool levelCompleted, int score) => Reports.Add("finished " + levelCompleted + " " + score);
    public void ShowSettingsAndPrivacy() { }
}
