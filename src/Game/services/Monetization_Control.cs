using Hookline.Engine.Services;

namespace Hookline.Game;

/// <summary>
/// The game's one gate to the publisher's adverts. Interstitials are skipped for <see cref="rewardedCooldown"/>
/// seconds of game time after a watched rewarded advert. One rewarded advert is requested at a time: a request
/// made while another is pending is refused, so every advert pays only the reward it was requested for, and a
/// screen the player leaves can cancel its pending reward.
/// </summary>
public class Monetization_Control : Behaviour
{
    /// <summary>The reward of the pending rewarded advert; empty when none is pending or it was cancelled.</summary>
    public Action Rewarded_Watch_Callback;
    public float rewardedCooldown = 20f;
    public float Last_RV_Watch_Time { get; set; } = -20f;

    Action<bool> rewardedResult;

    public bool rewardedCooledDown => Time.time >= Last_RV_Watch_Time + rewardedCooldown;

    /// <summary>True from a rewarded request until the service reports its result.</summary>
    public bool RewardedPending { get; private set; }

    /// <summary>The placement text is accepted and not used; the service applies its own interval.</summary>
    public void Show_Interstitial(string placement)
    {
        if (!rewardedCooledDown) return;
        Services.Ads.ShowInterstitial(null, -1f, false);
    }

    /// <summary>
    /// Shows a rewarded advert; <paramref name="callback"/> runs once, and only if it was watched to the end. Refused
    /// (false) while another rewarded advert is pending.
    /// </summary>
    public bool Show_Rewarded(Action callback)
    {
        if (RewardedPending)
        {
            Log.Info(Log.Describe(this) + " refuses a rewarded advert while another is pending");
            return false;
        }
        Rewarded_Watch_Callback = callback;
        RewardedPending = true;
        Services.Ads.ShowRewarded(rewardedResult ??= OnRewardedResult);
        return true;
    }

    /// <summary>Drops the pending reward if it is <paramref name="callback"/>: the advert, if it still ends, pays nothing.</summary>
    public void CancelRewarded(Action callback)
    {
        if (RewardedPending && Rewarded_Watch_Callback == callback) Rewarded_Watch_Callback = null;
    }

    /// <summary>A watched advert starts the interstitial cool-down even when its reward was cancelled.</summary>
    void OnRewardedResult(bool completed)
    {
        var reward = Rewarded_Watch_Callback;
        Rewarded_Watch_Callback = null;
        RewardedPending = false;
        if (!completed) return;
        reward?.Invoke();
        Last_RV_Watch_Time = Time.time;
    }

    public void Set_Interstitial_Interval(int interval) => Services.Ads.SetInterstitialInterval(interval);
}
