using Hookline.Engine.Services;

namespace Hookline.Game;

/// <summary>
/// The game's one gate to the publisher's adverts. Interstitials are skipped for <see cref="rewardedCooldown"/>
/// seconds of game time after a granted reward; a rewarded advert grants its reward only when watched to the end.
/// </summary>
public class Monetization_Control : Behaviour
{
    public Action Rewarded_Watch_Callback;
    public float rewardedCooldown = 20f;
    public float Last_RV_Watch_Time { get; set; } = -20f;

    Action<bool> rewarded_Result;

    public bool rewardedCooledDown => Time.time >= Last_RV_Watch_Time + rewardedCooldown;

    /// <summary>The placement text is accepted and not used; the service applies its own interval.</summary>
    public void Show_Interstitial(string placement)
    {
        if (!rewardedCooledDown) return;
        Services.Ads.ShowInterstitial(null, -1f, false);
    }

    /// <summary>Shows a rewarded advert; <paramref name="callback"/> runs once, and only if it was watched to the end.</summary>
    public void Show_Rewarded(Action callback)
    {
        Rewarded_Watch_Callback = callback;
        Services.Ads.ShowRewarded(rewarded_Result ??= On_Rewarded_Result);
    }

    void On_Rewarded_Result(bool completed)
    {
        if (!completed || Rewarded_Watch_Callback == null) return;
        Rewarded_Watch_Callback();
        Last_RV_Watch_Time = Time.time;
    }

    public void Set_Interstitial_Interval(int interval) => Services.Ads.SetInterstitialInterval(interval);
}
