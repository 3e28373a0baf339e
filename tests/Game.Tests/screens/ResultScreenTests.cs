/*
 * Covers the completed and failed result screens and the Delay_Show_Element that reveals an object
 * after a wait. The completed screen picks between a gauge and a plain panel by the coins of the
 * level, and words the plain panel by the rivals in the current level. Coins and
 * Tamsel.Level_Control must therefore be set before Show. Delays are checked by running the host
 * to just before and just after they are due.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Timing;

namespace Hookline.Game.Tests.Screens;

public class ResultScreenTests
{

    /// <summary>
    /// The two rows sit on either side of the limit: 4 coins give the plain panel and 5 already
    /// give the gauge.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_completed_screen_shows_the_gauge_from_five_coins_and_the_plain_panel_below(int coins, bool gauge)
    {
        // The gauge is attached in the configure hook, which the fixture runs right after building
        // the main UI and before wiring it to the main controller.
        using var f = new ScreensFixture(configure: ui =>
            ScreenBuilders.AttachGauge(ui.Control.Level_Completed_Screen, EconomyScreens.BuildGauge(ui.Screens)));
        f.Game.Current_Level_Coins = coins;
        var screen = f.UI.Level_Completed_Screen;
        screen.Show(() => { });
        Assert.Equal(gauge, screen.showGauge);
        Assert.Equal(gauge, screen.gauge.gameObject.activeSelf);
        Assert.Equal(!gauge, screen.normalScreen.activeSelf);
        Assert.True(screen.init && screen.gaugeCohort);
    }

    [Fact]
    public void The_completed_screen_ends_the_finish_slow_motion_so_its_skip_shows_after_a_real_second()
    {
        using var f = new ScreensFixture(configure: ui =>
            ScreenBuilders.AttachGauge(ui.Control.Level_Completed_Screen, EconomyScreens.BuildGauge(ui.Screens)));
        f.SlowMo.SetMotion(true, null, false);
        f.Host.RunSeconds(0.2f);
        Assert.Equal(f.SlowMo.slowTimeScale, Time.timeScale, 3);
        f.Game.Current_Level_Coins = 10;
        var screen = f.UI.Level_Completed_Screen;
        screen.Show(() => { });
        // Read without stepping the host, so Show itself must restore the time scale.
        Assert.Equal(1f, Time.timeScale);
        var skip = screen.gauge.RV_Skip_Button.gameObject;
        // If slow motion were still on, a delay counted in scaled time would not be over after 1.1
        // real seconds.
        f.Host.RunSeconds(1.1f);
        Assert.True(skip.activeSelf);
    }

    [Theory]
    [InlineData(false, Level_Completed_Screen.LevelClearedText)]
    [InlineData(true, Level_Completed_Screen.RaceWonText)]
    public void The_plain_panel_speaks_of_a_won_race_only_when_there_were_rivals(bool rivals, string caption)
    {
        using var f = new ScreensFixture();
        var level = new GameObject("Level_Control").AddComponent<Level_Control>();
        if (rivals)
        {
            var rival = new GameObject("Rival");
            // Deactivated before the component is added, so the rival only counts as an entry in
            // the list and does not start racing.
            rival.SetActive(false);
            level.opponents = new List<Racer> { rival.AddComponent<Racer>() };
        }
        // The level must be in place before Show, which chooses the caption.
        Tamsel.Level_Control = level;

        f.UI.Level_Completed_Screen.Show(() => { });

        Assert.Equal(caption, f.UI.Level_Completed_Screen.ResultCaption.text);
    }

    [Fact]
    public void The_next_button_of_the_plain_panel_runs_the_next_callback()
    {
        using var f = new ScreensFixture();
        int next = 0;
        f.UI.Level_Completed_Screen.Show(() => next++);
        // The tap goes through pointer routing, so the button must also be reachable, not just
        // wired.
        f.Tap(f.UI.Level_Completed_Screen.normalScreen.transform.Find("Next_Button").gameObject);
        Assert.Equal(1, next);
    }

    [Fact]
    public void The_failed_screen_offers_revive_at_once_and_retry_one_second_later()
    {
        using var f = new ScreensFixture();
        int retry = 0, revive = 0;
        var screen = f.UI.Level_Failed_Screen;
        screen.Show(() => retry++, () => revive++);
        var retryButton = screen.Retry_Button.gameObject;
        f.Host.Step();
        Assert.False(retryButton.activeSelf);
        f.Tap(screen.transform.Find("Revive_Button").gameObject);
        Assert.Equal(1, revive);

        // Together with the frames already run, this stays just short of one second; the next 0.2
        // seconds cross it.
        f.Host.RunSeconds(0.9f);
        Assert.False(retryButton.activeSelf);
        f.Host.RunSeconds(0.2f);
        Assert.True(retryButton.activeSelf);
        f.Tap(retryButton);
        Assert.Equal(1, retry);
    }

    [Fact]
    public void A_second_delayed_show_does_not_cancel_the_first()
    {
        using var f = new ScreensFixture();
        var element = new GameObject("Element").AddComponent<Delay_Show_Element>();
        element.Show_Element(1f);
        f.Host.RunSeconds(0.5f);
        element.Show_Element(1f);
        Assert.False(element.gameObject.activeSelf);
        // At 1.06 seconds the first request is due but the second, made at 0.5, is not until 1.5,
        // so only the first can have shown the element.
        f.Host.RunSeconds(0.56f);
        Assert.True(element.gameObject.activeSelf);
    }

    [Fact]
    public void An_element_triggered_on_awake_shows_after_the_default_delay()
    {
        using var f = new ScreensFixture();
        var go = new GameObject("Element");
        // Kept inactive while the fields are filled in, because waking happens on activation and
        // reads Trigger_On_Awake and Element.
        go.SetActive(false);
        var element = go.AddComponent<Delay_Show_Element>();
        element.Trigger_On_Awake = true;
        element.Element = new GameObject("Shown_Later");
        go.SetActive(true);
        Assert.False(element.Element.activeSelf);
        f.Host.RunSeconds(Delay_Show_Element.Delay_Default + 0.05f);
        Assert.True(element.Element.activeSelf);
    }
}
