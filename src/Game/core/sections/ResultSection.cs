namespace Hookline.Game;

/// <summary>
/// A result screen's section. <see cref="showImmediately"/> decides whether its interstitial is requested when the
/// screen opens (true once the cohort is confirmed) or when the player leaves it.
/// </summary>
public abstract class ResultSection : Section
{
    public bool showImmediately;

    protected override void Awake()
    {
        if (Analytics_Control.cohortConfirmed) SetInterstitial();
        else Analytics_Control.cohortWaitingList.Add(SetInterstitial);
    }

    public void SetInterstitial() => showImmediately = true;

    protected static void Show_Interstitial(string placement) => Tamsel.Monetization_Control.Show_Interstitial(placement);
}
