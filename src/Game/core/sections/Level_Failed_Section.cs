namespace Hookline.Game;

/// <summary>
/// The failed screen: retry reloads the same level (the attempt's coins are taken back); revive plays on after a
/// completed rewarded advert. Leaving the screen cancels a revive advert still pending.
/// </summary>
public class Level_Failed_Section : ResultSection
{
    const string OpeningPlacement = " ";
    const string RetryPlacement = "Level_Fail";

    public override void Start_Section()
    {
        Tamsel.UI_Control.Level_Failed_Screen.Show(Retry_Clicked, Revive_Clicked);
        if (showImmediately) Show_Interstitial(OpeningPlacement);
    }

    public override void End_Section()
    {
        Tamsel.UI_Control.Level_Failed_Screen.Hide();
        Tamsel.Monetization_Control.CancelRewarded(RV_Watched);
    }

    public void Retry_Clicked()
    {
        Show_Interstitial(RetryPlacement);
        Tamsel.Game_Control.Lose_Current_Level_Coins();
        End_Section();
        Tamsel.Section_Control.Home_Section.RestartLevel();
        if (!showImmediately) Show_Interstitial(OpeningPlacement);
    }

    /// <summary>Nothing happens until the advert completes; a skipped advert leaves the failed screen up.</summary>
    public void Revive_Clicked() => Tamsel.Monetization_Control.Show_Rewarded(RV_Watched);

    public void RV_Watched()
    {
        End_Section();
        Tamsel.Section_Control.Revive_Game_Section.Start_Section();
    }
}
