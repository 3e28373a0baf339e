using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The screen over a ready level before play: "Tap to start", or in a race level a countdown that starts
/// the race when it ends (it calls <see cref="Play"/>); input stays off until then. The label names the
/// level ("LEVEL 3", "PRACTICE 2") or the bonus trip being played. Each show also asks the seasonal button and pop-up to
/// appear (their own rules keep them to once per installation), unless a restart asked for play to begin at
/// once (<see cref="Play_When_Shown"/>). The start of play, or of the countdown, takes every menu button away
/// (this screen's <see cref="menuButtons"/>, the game screen's shop and travel), so no menu opens over a race
/// that goes on.
/// </summary>
public class Home_Screen : Behaviour
{
    const float Label_Min_Width = 420f;
    const float Label_Max_Width = 1000f;
    /// <summary>The width of a bold capital as a share of the type size, and the pill's padding.</summary>
    const float Glyph_Width = 0.64f;
    const float Label_Padding = 90f;

    public Action Play_Callback;
    public GameObject countdown;
    public GameObject tapToStart;
    public Text levelLabel;
    public Spooky_Button spookyButton;
    public Spooky_Popup spookyPopup;
    /// <summary>The buttons that open menus (settings, the seasonal gift); shown while the level waits for its start.</summary>
    public GameObject menuButtons;

    bool playWhenShown;

    public void Show(Action play_callback)
    {
        Play_Callback = play_callback;
        SetTapToStart(true);
        SetMenuButtons(true);
        if (Is_Race_Level()) Hold_Input_Until_Countdown_Ends();
        Update_Level_Label();
        gameObject.SetActive(true);
        if (playWhenShown)
        {
            playWhenShown = false;
            Play_Button_Clicked();
            return;
        }
        Request_Seasonal_Elements();
    }

    /// <summary>The next show presses play by itself (a restart).</summary>
    public void Play_When_Shown() => playWhenShown = true;

    public void Hide() => gameObject.SetActive(false);

    public void SetTapToStart(bool active)
    {
        if (tapToStart != null) tapToStart.SetActive(active);
    }

    /// <summary>The open shop covers the screen: the prompt, the menu buttons and the level's badge go while it is open.</summary>
    public void SetShopOpen(bool open)
    {
        SetTapToStart(!open);
        SetMenuButtons(!open);
        if (levelLabel != null && levelLabel.transform.parent != null) levelLabel.transform.parent.gameObject.SetActive(!open);
    }

    /// <summary>Shows or hides the buttons that open menus.</summary>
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

    /// <summary>
    /// The menus go, and so does the keyboard focus: in the race confirm hooks, and an outline left on the
    /// retry button would suggest that it restarts.
    /// </summary>
    void Race_Starts()
    {
        SetMenuButtons(false);
        UiSystem.Current.navigation.HideFocus();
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
        if (levelLabel == null || Tamsel.Game_Control == null) return;
        levelLabel.text = Trip_Title() ?? PracticeTitle() ?? "LEVEL " + Level_Number.Of_Index(Tamsel.Game_Control.Current_Level_Index);
        Fit_Label_Pill();
    }

    /// <summary>The title of the bonus trip or daily course being played ("DAILY 24 DEC"), or null during a main level.</summary>
    static string Trip_Title()
    {
        var sections = Tamsel.Section_Control;
        var game = Tamsel.Game_Control;
        var trips = game.Bonus_Levels_Control;
        if (sections == null || sections.Home_Section == null || trips == null) return null;
        var daily = game.DailyControl;
        if (sections.Home_Section.PlayingDaily && daily != null && daily.Playing != null) return "DAILY " + daily.Playing.Label;
        string scene = sections.Home_Section.playingBonusLevel;
        return scene == null ? null : trips.Trip_Title(scene);
    }

    /// <summary>"PRACTICE 3" while a finished main level is played again, else null; short enough to keep clear of the place badge.</summary>
    static string PracticeTitle()
    {
        var sections = Tamsel.Section_Control;
        if (sections == null || sections.Home_Section == null || !sections.Home_Section.Practicing) return null;
        int index = Tamsel.Game_Control.Levels.IndexOf(sections.Home_Section.PracticeLevel);
        return "PRACTICE " + Level_Number.Of_Index(Math.Max(0, index));
    }

    /// <summary>The label's pill grows with a long trip title, so the text stays inside it.</summary>
    void Fit_Label_Pill()
    {
        var pill = levelLabel.transform.parent;
        if (pill == null) return;
        float width = Math.Clamp(levelLabel.text.Length * levelLabel.fontSize * Glyph_Width + Label_Padding, Label_Min_Width, Label_Max_Width);
        var pillRect = RectTransform.Of(pill.gameObject);
        pillRect.sizeDelta = new Vector2(width, pillRect.sizeDelta.Y);
        var labelRect = RectTransform.Of(levelLabel.gameObject);
        labelRect.sizeDelta = new Vector2(width - 20f, labelRect.sizeDelta.Y);
    }

    void Request_Seasonal_Elements()
    {
        if (spookyButton != null) spookyButton.Show_Spooky_Button();
        if (spookyPopup != null) spookyPopup.Show_Spooky_Popup();
    }
}
