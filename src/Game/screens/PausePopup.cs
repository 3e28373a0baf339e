using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The pause menu. While it is open game time stands still (<see cref="Time.paused"/>) and the sounds that
/// were playing hold; screens still animate and the settings open over it. RESUME closes it; RESTART LEVEL
/// plays the level again at once and HOME goes back to its home screen (both need a level in play); QUIT
/// asks first (<see cref="QuitQuestion"/>), with staying as the safe choice.
/// </summary>
public class PausePopup : Behaviour
{
    public const string QuitQuestion = "QUIT THE GAME?";

    public GameObject MenuPanel;
    public Button RestartButton;
    public Button HomeButton;
    public Settings_Popup Settings_Popup;

    /// <summary>Asks before QUIT quits.</summary>
    public ConfirmPopup Confirm;

    public bool IsOpen => gameObject.activeSelf;

    public void Show_Popup()
    {
        if (IsOpen) return;
        Log.Info("Paused");
        Time.paused = true;
        if (Tamsel.Audio_Control != null) Tamsel.Audio_Control.PauseAll();
        gameObject.SetActive(true);
        if (RestartButton != null) RestartButton.interactable = Game_Screen.CanRestart;
        if (HomeButton != null) HomeButton.interactable = Game_Screen.CanRestart;
        ScaleAnimation.OpenWindow(MenuPanel != null ? MenuPanel : gameObject);
    }

    public void Resume()
    {
        if (!IsOpen) return;
        if (Confirm != null) Confirm.CancelClicked();
        if (Settings_Popup != null && Settings_Popup.gameObject.activeSelf) Settings_Popup.Hide_Popup();
        gameObject.SetActive(false);
        Log.Info("Resumed");
        Time.paused = false;
        if (Tamsel.Audio_Control != null) Tamsel.Audio_Control.ResumeAll();
    }

    public void RestartClicked()
    {
        Resume();
        if (Game_Screen.CanRestart) Tamsel.UI_Control.Game_Screen.RestartLevel();
    }

    public void HomeClicked()
    {
        Resume();
        if (Game_Screen.CanRestart) Tamsel.UI_Control.Game_Screen.Retry();
    }

    public void SettingsClicked()
    {
        if (Settings_Popup != null) Settings_Popup.Show_Popup();
    }

    /// <summary>Bound to QUIT: asks first; without a confirmation pop-up it quits at once.</summary>
    public void QuitClicked()
    {
        if (Confirm != null) Confirm.Ask(QuitQuestion, "YES, QUIT", "NO, STAY", Application.Quit);
        else Application.Quit();
    }
}
