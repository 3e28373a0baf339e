namespace Hookline.Game;

/// <summary>
/// The race's view of the game screen, the tutorial and the effect templates. Every call is safe when the
/// screen or a part of it is missing (a level played without the main scene's screens).
/// </summary>
public static class RaceScreen
{
    static Game_Screen Screen => Tamsel.UI_Control != null ? Tamsel.UI_Control.Game_Screen : null;

    public static Progress_Bar Main_Progress_Bar => Screen != null ? Screen.Main_Progress_Bar : null;

    public static Progress_Bar finishProgressBar => Screen != null ? Screen.finishProgressBar : null;

    public static GameObject SwearParticle => Tamsel.Game_Elements != null ? Tamsel.Game_Elements.swearParticle : null;

    public static void Set_Progress(float ratio)
    {
        if (Main_Progress_Bar != null) Main_Progress_Bar.Set_Progress(ratio);
    }

    public static void SetPosition(int place)
    {
        if (Screen != null && Screen.playerPosition != null) Screen.playerPosition.Set(place);
    }

    public static void DisplayWord(string word, bool exclude)
    {
        if (Screen != null && Screen.wordDisplayer != null) Screen.wordDisplayer.DisplayWord(word, exclude);
    }

    public static void SetTapHand(bool visible)
    {
        if (Screen != null && Screen.tapHand != null) Screen.tapHand.SetActive(visible);
    }

    /// <summary>The cue of a touch that hooked nothing, at its screen point.</summary>
    public static void ShowMiss(Vector2 screen)
    {
        if (Screen != null && Screen.MissCue != null) Screen.MissCue.Show(screen);
    }

    public static void HideRetryButton()
    {
        if (Screen != null && Screen.Retry_Button != null) Screen.Retry_Button.SetActive(false);
    }

    static Tutorial_Elements Tutorial => Tamsel.UI_Control != null ? Tamsel.UI_Control.Tutorial_Elements : null;

    public static bool NotHookedYet => Tutorial != null && Tutorial.notHookedYet;

    public static void HideHookText()
    {
        if (Tutorial != null) Tutorial.HideHookText();
    }

    public static void LevelEnd(bool fail)
    {
        if (Tutorial != null) Tutorial.LevelEnd(fail);
    }

    public static void Play_Confetti()
    {
        var elements = Tamsel.Game_Elements;
        if (elements != null && elements.Confetti_Control != null) elements.Confetti_Control.Play_Confetti();
    }
}
