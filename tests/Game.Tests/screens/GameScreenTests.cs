/*
 * Checks when the in-game screen shows, hides and disables its race overlay, shop and travel
 * buttons, coin counter and prompts. Each test builds a ScreensFixture, links a level where one is
 * needed and shows the screen. It then acts through taps, hook notifications or direct calls, and
 * steps the host where animations or per-frame updates have to run. The visibility flags and what
 * a tap would really hit are checked separately, because a button can still be on screen while its
 * hide animation plays.
 */
using Hookline.Engine.Core;
using Hookline.Engine.UI;

namespace Hookline.Game.Tests.Screens;

public class GameScreenTests
{
    /// <summary>
    /// The names are turned into screens inside the test, where the fixture exists; "lost" is the
    /// one that falls to the default arm.
    /// </summary>
    public static TheoryData<string> ScreensOverTheRace() => new() { "home", "won", "lost" };

    [Theory]
    [MemberData(nameof(ScreensOverTheRace))]
    public void The_race_overlay_hides_while_a_screen_stands_over_the_race_and_returns_with_play(string over)
    {
        using var f = new ScreensFixture();
        f.Link_Level(race: true);
        var screen = f.UI.Game_Screen;
        screen.Show();
        GameObject cover = over switch
        {
            "home" => f.UI.Home_Screen.gameObject,
            "won" => f.UI.Level_Completed_Screen.gameObject,
            _ => f.UI.Level_Failed_Screen.gameObject,
        };
        cover.SetActive(true);
        // The overlay's alpha is read only after a frame has run, both when the cover appears and
        // when it goes.
        f.Host.Step();
        Assert.Equal(0f, screen.RaceHud.alpha);
        // The alpha on RaceHud reaches only what sits beneath it, so each of these parts has to be
        // its descendant in order to hide with it.
        Assert.True(screen.Main_Progress_Bar.transform.IsChildOf(screen.RaceHud.transform), "the progress bar is not in the race's overlay");
        Assert.True(screen.playerPosition.transform.IsChildOf(screen.RaceHud.transform), "the place is not in the race's overlay");
        Assert.True(f.UI.Tutorial_Elements.hookText.transform.IsChildOf(screen.RaceHud.transform), "the tutorial is not in the race's overlay");
        Assert.True(screen.wordDisplayer.transform.IsChildOf(screen.RaceHud.transform), "the pop-up words are not in the race's overlay");

        cover.SetActive(false);
        f.Host.Step();
        Assert.Equal(1f, screen.RaceHud.alpha);
    }

    [Fact]
    public void Shop_button_hides_at_the_first_hook_attempt_and_travel_only_at_the_first_attached_hook()
    {
        using var f = new ScreensFixture();
        f.Link_Level();
        var screen = f.UI.Game_Screen;
        screen.Show();
        Assert.True(screen.shopButtonVisible);
        Assert.True(screen.travelButtonVisible);

        // False reports an attempt that did not attach, which hides only the shop; true reports an
        // attached hook and hides travel too.
        Player_Control.NotifyHookListeners(false);
        Assert.False(screen.shopButtonVisible);
        // The image stops taking touches at once, without waiting for the hide animation.
        Assert.False(screen.shopButtonImage.raycastTarget);
        Assert.Equal(Game_Screen.hideAnim, screen.shopButton.currentState);
        Assert.True(screen.travelButtonVisible);

        Player_Control.NotifyHookListeners(true);
        Assert.False(screen.travelButtonVisible);
        Assert.Equal(Game_Screen.hideAnim, screen.travelButton.currentState);
        Assert.Equal(2, Player_Control.hookListeners.Count);

        // The race has not been started through the home screen here, so showing the screen again
        // brings both buttons back.
        screen.Show();
        Assert.True(screen.shopButtonVisible);
        Assert.True(screen.shopButtonImage.raycastTarget);
        Assert.True(screen.travelButtonVisible);
    }

    [Fact]
    public void In_a_level_that_hides_the_shop_neither_show_nor_hide_touches_the_shop_button()
    {
        using var f = new ScreensFixture();
        var level = f.Link_Level();
        var screen = f.UI.Game_Screen;
        screen.Show();
        // The flag is set after the button was shown, so the hide has to leave it visible.
        level.dontShowShop = true;
        screen.ShopButtonHide();
        Assert.True(screen.shopButtonVisible);

        // Clearing the flag lets the button really hide; setting it again then shows that the show
        // is blocked as well.
        level.dontShowShop = false;
        screen.ShopButtonHide();
        level.dontShowShop = true;
        screen.ShopButtonShow();
        Assert.False(screen.shopButtonVisible);
        Assert.Equal(Game_Screen.hideAnim, screen.shopButton.currentState);
    }

    [Fact]
    public void Pressing_the_shop_button_with_no_open_operation_changes_nothing()
    {
        using var f = new ScreensFixture();
        f.Link_Level();
        // With nothing to open the shop, a press must not hide the buttons or the prompt, since no
        // close callback would ever bring them back.
        f.UI.showFunction = null;
        f.UI.Home_Screen.Show(() => { });
        var screen = f.UI.Game_Screen;
        screen.Show();
        screen.ShopButtonPressed();
        Assert.True(screen.shopButtonVisible);
        Assert.True(f.UI.Home_Screen.tapToStart.activeSelf);
    }

    [Fact]
    public void The_shop_opens_with_its_close_callback_and_closing_it_brings_the_buttons_and_prompt_back()
    {
        using var f = new ScreensFixture();
        f.Link_Level();
        Action closed = null;
        // Stands in for the shop: it only keeps the close callback, so the test decides when the
        // shop closes.
        f.UI.showFunction = c => closed = c;
        f.UI.Home_Screen.Show(() => { });
        var screen = f.UI.Game_Screen;
        screen.Show();
        // Lets the show animations play before the tap, which has to land on the button itself.
        f.Host.Step(20);

        f.Tap(screen.shopButtonImage.gameObject);
        f.Host.Step(20);
        Assert.NotNull(closed);
        Assert.False(screen.shopButtonVisible);
        Assert.False(f.UI.Home_Screen.tapToStart.activeSelf);
        // Fails if either the flag is still set or a tap would still reach the travel button.
        Assert.False(screen.travelButtonVisible || Clickable(screen.travelButton), "the travel button stays over the open shop");
        Assert.False(f.UI.Home_Screen.MenuButtons.activeSelf, "the settings button stays over the open shop");

        // Closing runs only the stored callback, so that callback alone has to restore both
        // buttons, the start prompt and the menu buttons.
        closed();
        f.Host.Step(20);
        Assert.True(screen.shopButtonVisible);
        Assert.True(f.UI.Home_Screen.tapToStart.activeSelf);
        Assert.True(screen.travelButtonVisible && Clickable(screen.travelButton));
        Assert.True(f.UI.Home_Screen.MenuButtons.activeSelf);
    }

    [Fact]
    public void The_coin_counter_follows_every_change_of_the_balance()
    {
        using var f = new ScreensFixture();
        f.UI.Game_Screen.Show();
        f.Game.Earn_Coins(12);
        Assert.Equal("12", f.UI.Game_Screen.Coins_Indicator.text);
        // The 12 coins were earned in this level, so losing the level's coins brings the counter
        // back to 0.
        f.Game.Lose_Current_Level_Coins();
        Assert.Equal("0", f.UI.Game_Screen.Coins_Indicator.text);
    }

    [Fact]
    public void A_prompt_button_runs_its_stored_callback_once_and_hides()
    {
        using var f = new ScreensFixture();
        var screen = f.UI.Game_Screen;
        screen.Show();
        int calls = 0;
        screen.Show_Next_Button(() => calls++);
        Assert.True(screen.Next_Button.activeSelf);
        // The button has to hide on its first tap, so the callback cannot be run a second time by
        // tapping again.
        f.Tap(screen.Next_Button);
        Assert.Equal(1, calls);
        Assert.False(screen.Next_Button.activeSelf);
        // No callback was stored for the start button, so the click has to pass without an error
        // and leave it hidden.
        screen.Start_Button_Clicked();
        Assert.False(screen.Tap_To_Start_Button.activeSelf);
    }

    /// <summary>Whether a tap on the middle of the button would reach it.</summary>
    static bool Clickable(ScaleAnimation holder) =>
        ScreensFixture.Hit_At(holder.GetComponentInChildren<Button>().gameObject) == holder.GetComponentInChildren<Button>().gameObject;

    /// <summary>
    /// Runs with and without a race level, as the rule is the same for both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_the_race_starts_shop_and_travel_are_hidden_and_unclickable_until_the_next_level_also_after_a_revive(bool race)
    {
        using var f = new ScreensFixture();
        f.Link_Level(race);
        var screen = f.UI.Game_Screen;
        screen.Show();
        f.UI.Home_Screen.Show(() => { });
        f.Host.Step(20);
        // Proves that both buttons can be hit beforehand; otherwise the later checks could pass
        // for the wrong reason.
        Assert.True(Clickable(screen.shopButton) && Clickable(screen.travelButton));

        f.UI.Home_Screen.Play_Button_Clicked();
        Assert.False(screen.shopButtonVisible || screen.travelButtonVisible);
        // No frame has run since the press, so the buttons have to refuse taps from the very start
        // of the hide animation.
        Assert.False(Clickable(screen.shopButton) || Clickable(screen.travelButton), "clickable while the hide plays");
        f.Host.Step(20);
        Assert.False(Clickable(screen.shopButton) || Clickable(screen.travelButton));

        // A revive shows the screen again within the same level. Once play has begun, that must
        // not bring the buttons back.
        screen.Show();
        f.Host.Step(20);
        Assert.False(screen.shopButtonVisible || screen.travelButtonVisible);
        Assert.False(Clickable(screen.shopButton) || Clickable(screen.travelButton), "back after a revive");

        // Linking a level anew ends the hiding, and the next show makes both buttons clickable
        // again.
        f.Link_Level(race);
        screen.Show();
        f.Host.Step(20);
        Assert.True(Clickable(screen.shopButton) && Clickable(screen.travelButton));
    }
}
