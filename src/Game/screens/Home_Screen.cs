using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The screen over a ready level before play: "Tap to start", or in a race level a countdown that starts
/// the race when it ends (it calls <see cref="Play"/>); input stays off until then. The label names the
/// level ("LEVEL 3", "PRACTICE 2") or the bonus trip being played. Each show also asks the seasonal button and pop-up to
/// appear (their own rules keep them to once per installation), unless a restart asked for play to begin at
/// once (<see cref="PlayWhenShown"/>). The start of play, or of the countdown, takes every menu button away
/// (this screen's <see cref="MenuButtons"/>, the game screen's shop and travel), so no menu opens over a race
/// that goes on.
/// </summary>
public class Home_Screen : Behaviour
{
    const float LabelMinWidth = 420f;
    const float LabelMaxWidth = 1000f;
    /// <summary>The width of a bold capital as a share of the type size, and the pill's padding.</summary>
    const float GlyphWidth = 0.64f;
    const float LabelPadding = 90f;

    public Action Play_Callback;
    public GameObject countdown;
    public GameObject tapToStart;
    public Text LevelLabel;
    public Spooky_Button SpookyButton;
    public Spooky_Popup SpookyPopup;
    /// <summary>The buttons that open menus (settings, the seasonal gift); shown while the level waits for its start.</summary>
    public GameObject MenuButtons;

    bool playWhenShown;

    public void Show(Action play_callback)
    {
        Play_Callback = play_callback;
        SetTapToStart(true);
        SetMenuButtons(true);
        if (IsRaceLevel()) HoldInputUntilCountdownEnds();
        UpdateLevelLabel();
        gameObject.SetActive(true);
        if (playWhenShown)
        {
            playWhenShown = false;
            Play_Button_Clicked();
            return;
        }
        RequestSeasonalElements();
    }

    /// <summary>The next show presses play by itself (a restart).</summary>
    public void PlayWhenShown() => playWhenShown = true;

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
        if (LevelLabel != null && LevelLabel.transform.parent != null) LevelLabel.transform.parent.gameObject.SetActive(!open);
    }

    /// <summary>Shows or hides the buttons that open menus.</summary>
    public void SetMenuButtons(bool active)
    {
        if (MenuButtons != null) MenuButtons.SetActive(active);
    }

    /// <summary>Bound to the play control: a race level only starts its countdown.</summary>
    public void Play_Button_Clicked()
    {
        RaceStarts();
        if (IsRaceLevel())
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
        RaceStarts();
        Play_Callback?.Invoke();
    }

    /// <summary>
    /// The menus go, and so does the keyboard focus: in the race confirm hooks, and an outline left on the
    /// retry button would suggest that it restarts.
    /// </summary>
    void RaceStarts()
    {
        SetMenuButtons(false);
        UiSystem.Current.navigation.HideFocus();
        var ui = Tamsel.UI_Control;
        if (ui != null && ui.Game_Screen != null) ui.Game_Screen.RaceStarted();
    }

    static bool IsRaceLevel() => Tamsel.Level_Control != null && Tamsel.Level_Control.raceLevel;

    void HoldInputUntilCountdownEnds()
    {
        var input = Tamsel.Input_Control;
        if (input.Pointer_Down) input.On_Pointer_Up(input.Pointer_Position);
        input.Input_Enabled = false;
        Play_Callback += CountdownEnded;
    }

    void CountdownEnded()
    {
        if (countdown != null) countdown.SetActive(false);
        Tamsel.Input_Control.Enable_Input();
    }

    void UpdateLevelLabel()
    {
        if (LevelLabel == null || Tamsel.Game_Control == null) return;
        LevelLabel.text = TripTitle() ?? PracticeTitle() ?? "LEVEL " + LevelNumber.OfIndex(Tamsel.Game_Control.Current_Level_Index);
        FitLabelPill();
    }

    /// <summary>The title of the bonus trip or daily course being played ("DAILY 24 DEC"), or null during a main level.</summary>
    static string TripTitle()
    {
        var sections = Tamsel.Section_Control;
        var game = Tamsel.Game_Control;
        var trips = game.Bonus_Levels_Control;
        if (sections == null || sections.Home_Section == null || trips == null) return null;
        var daily = game.DailyControl;
        if (sections.Home_Section.PlayingDaily && daily != null && daily.Playing != null) return "DAILY " + daily.Playing.Label;
        string scene = sections.Home_Section.PlayingBonusLevel;
        return scene == null ? null : trips.TripTitle(scene);
    }

    /// <summary>"PRACTICE 3" while a finished main level is played again, else null; short enough to keep clear of the place badge.</summary>
    static string PracticeTitle()
    {
        var sections = Tamsel.Section_Control;
        if (sections == null || sections.Home_Section == null || !sections.Home_Section.Practicing) return null;
        int index = Tamsel.Game_Control.Levels.IndexOf(sections.Home_Section.PracticeLevel);
        return "PRACTICE " + LevelNumber.OfIndex(Math.Max(0, index));
    }

    /// <summary>The label's pill grows with a long trip title, so the text stays inside it.</summary>
    void FitLabelPill()
    {
        var pill = LevelLabel.transform.parent;
        if (pill == null) return;
        float width = Math.Clamp(LevelLabel.text.Length * LevelLabel.fontSize * GlyphWidth + LabelPadding, LabelMinWidth, LabelMaxWidth);
        var pillRect = RectTransform.Of(pill.gameObject);
        pillRect.sizeDelta = new Vector2(width, pillRect.sizeDelta.Y);
        var labelRect = RectTransform.Of(LevelLabel.gameObject);
        labelRect.sizeDelta = new Vector2(width - 20f, labelRect.sizeDelta.Y);
    }

    void RequestSeasonalElements()
    {
        if (SpookyButton != null) SpookyButton.Show_Spooky_Button();
        if (SpookyPopup != null) SpookyPopup.Show_Spooky_Popup();
    }
}
