/*
 * Plays the game headless through control buttons and checks which screen, popup or race state
 * results. xUnit builds a new instance for each test, so the constructor brings a fresh sandbox to
 * the home screen and Dispose takes it down again. Tests send input through Press and read the
 * outcome from the game's static state by way of Ui, Pause and Navigation. Those that need a
 * running race call StartPlaying first.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Timing;
using Hookline.Engine.UI;
using Hookline.Game;

namespace Hookline.Content.Tests.Scenes;

/// <summary>The whole game played with the keyboard's control buttons only, from the first level's home screen.</summary>
public class KeyboardPlayTests : IDisposable
{
    readonly Sandbox sandbox = new(frameTime: 1f / 60f, width: 540, height: 960);
    readonly HeadlessHost host;

    public KeyboardPlayTests()
    {
        host = sandbox.Host;
        sandbox.RunMainSceneToLinkedLevel();
        // Each test begins 1.5 s after the level is linked, about 90 frames at the sandbox's frame
        // time of 1/60 s.
        host.RunSeconds(1.5f);
    }

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// These helpers look their object up on each use, so after a restart or a return home they
    /// follow the new objects instead of stale ones.
    /// </summary>
    static UI_Control Ui => Tamsel.UI_Control;
    static PausePopup Pause => Ui.PausePopup;
    static UiNavigation Navigation => UiSystem.Current.navigation;
    static string FocusedName => Navigation.focused != null ? Navigation.focused.name : null;

    /// <summary>
    /// The explicit step handles the button before more time runs; tests pass 0 to look at the
    /// state right after the press.
    /// </summary>
    void Press(ControlButton button, float thenSeconds = 0.1f)
    {
        host.Press(button);
        host.Step();
        host.RunSeconds(thenSeconds);
    }

    /// <summary>
    /// Works only from the home screen, where confirm acts on the focused play area. Both asserts
    /// stop a test here if the race did not begin.
    /// </summary>
    void StartPlaying()
    {
        Press(ControlButton.Submit, 0.5f);
        Assert.False(Ui.Home_Screen.gameObject.activeSelf);
        Assert.NotNull(HookAim.PlayerInPlay());
    }

    [Fact]
    public void On_the_home_screen_confirm_starts_the_level_and_the_arrows_reach_every_button()
    {
        Assert.True(Ui.Home_Screen.gameObject.activeSelf);
        var names = Navigation.reachable.Select(b => b.name).ToList();
        // The filter keeps the order of the reachable list, so this holds only if each of the two
        // appears once and the play area comes first.
        Assert.Equal(new[] { "Play_Area", "Settings_Button" }, names.Where(n => n is "Play_Area" or "Settings_Button"));
        Assert.Contains("Button", names); // the shop's and the travel button's round buttons
        Assert.Equal("Play_Area", FocusedName);

        // Only the end points are checked: three presses up must arrive at the settings button and
        // three down must return, whatever lies between.
        Press(ControlButton.Up);
        Press(ControlButton.Up);
        Press(ControlButton.Up);
        Assert.Equal("Settings_Button", FocusedName);
        Press(ControlButton.Down);
        Press(ControlButton.Down);
        Press(ControlButton.Down);
        Assert.Equal("Play_Area", FocusedName);

        StartPlaying();
        // In the race confirm hooks: no outline may suggest that it presses the retry button.
        Assert.False(Navigation.focusVisible);
    }

    [Fact]
    public void In_the_race_confirm_hooks_an_anchor_ahead_that_is_in_reach()
    {
        StartPlaying();
        var player = Tamsel.Player_Control;
        // The target is picked before the press, from the same state the press will act on, so the
        // hooked anchor can be compared with it.
        var target = HookAim.BestTarget(player, out _);
        Assert.NotNull(target);
        Press(ControlButton.Submit, 0f);
        Assert.True(player.grapple.hooked);
        Assert.Same(target, player.grapple.anchor);
        Assert.True(target.transform.position.Z - player.transform.position.Z >= HookAim.MinAhead);
    }

    [Fact]
    public void Back_pauses_the_race_which_stands_still_until_back_resumes_it()
    {
        StartPlaying();
        Press(ControlButton.Submit, 0.3f);
        var player = Tamsel.Player_Control;
        Press(ControlButton.Cancel, 0f);
        Assert.True(Pause.IsOpen);
        Assert.True(Time.paused);
        // Both values are compared exactly afterwards: the host runs a further second of frames,
        // and not one of them may move the rider or the game clock.
        var at = player.transform.position;
        float time = Time.time;
        host.RunSeconds(1f);
        Assert.Equal(at, player.transform.position);
        Assert.Equal(time, Time.time);
        Assert.Equal("Resume_Button", FocusedName);

        Press(ControlButton.Cancel, 0.5f);
        Assert.False(Pause.IsOpen);
        Assert.False(Time.paused);
        Assert.NotEqual(at, player.transform.position);
    }

    [Fact]
    public void Back_closes_the_settings_opened_from_the_pause_menu_and_then_the_menu()
    {
        Press(ControlButton.Menu);
        Assert.True(Pause.IsOpen);
        Pause.SettingsClicked();
        host.Step();
        Assert.True(Ui.SettingsPopup.gameObject.activeSelf);
        // While the settings lie over the pause menu, the arrows must not reach a button behind
        // them.
        Assert.DoesNotContain(Navigation.reachable, b => b.name == "Resume_Button");

        Press(ControlButton.Cancel);
        Assert.False(Ui.SettingsPopup.gameObject.activeSelf);
        Assert.True(Pause.IsOpen);
        Press(ControlButton.Cancel);
        Assert.False(Pause.IsOpen);
    }

    [Fact]
    public void Quit_asks_once_through_the_shared_confirmation_where_staying_is_the_safe_choice()
    {
        Press(ControlButton.Menu);
        var question = Pause.Confirm;
        // Needs the pause menu open, as it asks the question anew before pressing the keys; the
        // loop below therefore checks that the menu stays open.
        void Answer(params ControlButton[] keys)
        {
            Pause.QuitClicked();
            host.Step();
            Assert.Equal(PausePopup.QuitQuestion, question.QuestionText.text);
            foreach (var key in keys) Press(key);
        }
        Assert.Same(Ui.SettingsPopup.PrivacyPopup.Confirm, question);

        // Confirm alone must mean staying, which shows that the question opens with that choice
        // focused.
        foreach (var stay in new[] { ControlButton.Submit, ControlButton.Cancel })
        {
            Answer(stay);
            Assert.False(Application.quitRequested);
            Assert.False(question.gameObject.activeSelf);
            Assert.True(Pause.IsOpen);
        }

        // Quitting comes last because the staying answers have to find quitRequested still false.
        Answer(ControlButton.Right, ControlButton.Submit);
        Assert.True(Application.quitRequested);
    }

    [Fact]
    public void Delete_data_asks_with_keep_focused_so_a_stray_confirm_keeps_the_data()
    {
        Ui.SettingsPopup.Show_Popup();
        Ui.SettingsPopup.ShowQuenbySettings();
        var privacy = Ui.SettingsPopup.PrivacyPopup;
        privacy.DeleteAnalyticsClicked();
        host.Step();
        Assert.Equal(PrivacyPopup.DeleteQuestion, privacy.Confirm.QuestionText.text);

        Press(ControlButton.Submit);

        Assert.False(privacy.Confirm.gameObject.activeSelf);
        Assert.True(privacy.gameObject.activeSelf);
        Assert.Equal("", privacy.StatusText.text);
    }

    [Fact]
    public void Restart_plays_the_level_again_at_once_and_home_goes_back_to_its_home_screen()
    {
        StartPlaying();
        var first = Tamsel.Level_Control;
        Press(ControlButton.Restart, 0f);
        // The old controller is kept to tell the new level from it, and the null check covers
        // frames with no level. The limit of 300 frames is 5 s.
        Assert.True(host.RunUntil(() => Tamsel.Level_Control != null && Tamsel.Level_Control != first, 300));
        host.RunSeconds(0.5f);
        Assert.False(Ui.Home_Screen.gameObject.activeSelf);
        Assert.True(Ui.Game_Screen.Retry_Button.activeSelf);

        var second = Tamsel.Level_Control;
        Press(ControlButton.Menu);
        Pause.HomeClicked();
        Assert.True(host.RunUntil(() => Tamsel.Level_Control != null && Tamsel.Level_Control != second, 300));
        host.RunSeconds(0.5f);
        Assert.True(Ui.Home_Screen.gameObject.activeSelf);
    }

    [Fact]
    public void Losing_the_window_focus_pauses()
    {
        StartPlaying();
        host.Runtime.SetFocused(false);
        host.Step();
        Assert.True(Pause.IsOpen);
        host.Runtime.SetFocused(true);
        host.Step();
        // Getting the focus back must not resume the race by itself; the player does that.
        Assert.True(Pause.IsOpen);
    }
}
