using Hookline.Engine.Services;

namespace Hookline.Desktop.Gallery;

/// <summary>
/// Watches for the screens the game opens by itself — the advert card, the reward screen, the seasonal pop-up,
/// the fail screen — and hands out a shot of each as it opens, up to a number of times each. Watched every
/// frame, so an opening is never missed; a shot is handed out when the script is only waiting.
/// </summary>
sealed class ScreenWatch
{
    sealed class Watched(Func<string> label, Func<bool> shown, float settleSeconds, int times)
    {
        public readonly Func<string> Label = label;
        public readonly float SettleSeconds = settleSeconds;
        bool wasShown;
        int left = times;
        public bool Due;

        public void Observe()
        {
            bool now = shown();
            if (now && !wasShown && left > 0)
            {
                Due = true;
                left--;
            }
            if (!now) Due = false;
            wasShown = now;
        }
    }

    readonly List<Watched> watched;

    public ScreenWatch(LocalAdsService ads)
    {
        var card = ads.Card;
        watched = new List<Watched>
        {
            new(() => "advert card between levels", () => card.IsShowing && card.Kind == AdvertKind.Interstitial, 1.5f, 1),
            new(() => "advert card for a reward", () => card.IsShowing && card.Kind == AdvertKind.Rewarded, 2.5f, 1),
            // The reward screen's skip shows a second after it opens.
            new(() => "reward screen, " + GameView.RewardItem, () => GameView.RewardShown, 1.3f, 8),
            new(() => "seasonal pop-up", () => GameView.SeasonalShown, 0.6f, 1),
            // The retry button shows a second after the fail screen; an advert may cover it until then.
            new(() => "fail screen", () => GameView.FailShown && !card.IsShowing, 1.3f, 3),
        };
    }

    public void Observe()
    {
        foreach (var w in watched) w.Observe();
    }

    /// <summary>The shot of a screen that has just opened, if one is due.</summary>
    public bool TakeDue(out ShotStep shot)
    {
        foreach (var w in watched)
        {
            if (!w.Due) continue;
            w.Due = false;
            shot = new ShotStep($"{GalleryScript.Place()} · {w.Label()}", w.SettleSeconds, playing: false);
            return true;
        }
        shot = null!;
        return false;
    }
}
