using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The screen over a ready level before play: "Tap to start", or in a race level a countdown that starts
/// the race when it ends (it calls <see cref="Play"/>); input stays off until then. Each show also asks
/// the seasonal button and pop-up to appear (their own rules keep them to once per installation). The start
/// of play, or of the countdown, takes every menu button away (this screen's <see cref="menuButtons"/>, the
/// game screen's shop and travel), so no menu opens over a race that goes on.
/// </summary>
public class Home_Screen : Behaviour
{
    public Action Play_Callback;
    public GameObject countdown;
    public GameObject tapToStart;
    public Text levelLabel;
    public Spooky_Button spookyButton;
    public Spooky_Popup spookyPopup;
    /// <summary>The buttons that open menus (settings, the seasonal gift); shown while the level waits for its start.</summary>
    public GameObject menuButtons;

    public void Show(Action play_callback)
    {
        Play_Callback = play_callback;
        SetTapToStart(true);
        SetMenuButtons(true);
        if (Is_Race_Level()) Hold_Input_Until_Countdown_Ends();
        Update_Level_Label();
        gameObject.SetActive(true);
        Request_Seasonal_Elements();
    }

    public void Hide() => gameObject.SetActive(false);

    public void SetTapToStart(bool active)
    {
        if (tapToStart != null) tapToStart.SetActive(active);
    }

    /// <summary>Shows or hides the buttons that open menus, as the open shop does while it covers them.</summary>
    public void SetMenuButtons(bool active)
    {
        if (menuButtons != null) menuButtons.SetActive(active);
    }

    /// <summary>Bound to the play control: a race level only starts its countdown.</summary>
    public void Play_Button_Clicked()
    {
        Race_Starts();
        if (Is_Race_Level())
        {
            if (countdown != null) countdown.SetActive(true);
            SetTapToStart(false);
            return;
        }
        Play_Callback?.Invoke();
    }

    /// <summary>Called by the race countdown when it ends.</summary>
    public void Play()
    {
        Race_Starts();
        Play_Callback?.Invoke();
    }

    void Race_Starts()
    {
        SetMenuButtons(false);
        var ui = Tamsel.UI_Control;
        if (ui != null && ui.Game_Screen != null) ui.Game_Screen.Race_Started();
    }

    static bool Is_Race_Level() => Tamsel.Level_Control != null && Tamsel.Level_Control.raceLevel;

    void Hold_Input_Until_Countdown_Ends()
    {
        var input = Tamsel.Input_Control;
        if (input.Pointer_Down) input.On_Pointer_Up(input.Pointer_Position);
        input.Input_Enabled = false;
        Play_Callback += Countdown_Ended;
    }

    void Countdown_Ended()
    {
        if (countdown != null) countdown.SetActive(false);
        Tamsel.Input_Control.Enable_Input();
    }

    void Update_Level_Label()
    {
        if (levelLabel != null && Tamsel.Game_Control != null)
            levelLabel.text = "LEVEL " + (Tamsel.Game_Control.Current_Level_Index + 1);
    }

    void Request_Seasonal_Elements()
    {
        if (spookyButton != null) spookyButton.Show_Spooky_Button();
        if (spookyPopup != null) spookyPopup.Show_Spooky_Popup();
    }
}
