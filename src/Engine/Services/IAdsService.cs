namespace Hookline.Engine.Services;

/// <summary>
/// The publisher's advert layer as the game sees it. Results arrive on the main thread, usually on a
/// later frame; each request's completion or handler is called exactly once.
/// </summary>
public interface IAdsService
{
    /// <summary>
    /// Requests a full-screen advert. <paramref name="onComplete"/> runs once it closed, or at once when
    /// the service declines (interval not over, no advert, another advert showing).
    /// <paramref name="delay"/> is real seconds before showing (negative: none); <paramref name="force"/>
    /// bypasses the interval.
    /// </summary>
    void ShowInterstitial(Action? onComplete, float delay = -1f, bool force = false);

    /// <summary>Shows a rewarded advert; <paramref name="onResult"/> gets true only if it was watched to the end.</summary>
    void ShowRewarded(Action<bool> onResult);

    /// <summary>Minimum real seconds between two interstitials.</summary>
    void SetInterstitialInterval(int seconds);

    /// <summary>Whether the player belongs to the A/B sample of this name.</summary>
    bool IsInSample(string sampleName);

    /// <summary>The player's A/B sample, as the service reports it.</summary>
    string PlayerSample { get; }

    void ReportGameStarted(int levelIndex);

    void ReportGameFinished(bool levelCompleted, int score);

    /// <summary>Opens the publisher's settings and privacy screen.</summary>
    void ShowSettingsAndPrivacy();
}
