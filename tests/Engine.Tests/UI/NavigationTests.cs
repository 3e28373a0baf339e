/*
 * Checks moving a focus between buttons with directional, confirm and back input. Most tests build
 * a Home screen, whose Press sends control buttons and runs one frame, then look at the names
 * recorded in Pressed or at the navigation's focused, reachable and focusVisible state. Which
 * button gets the focus depends on its position, its size, its isDefault flag and whether
 * something covers it, so the coordinates matter to the results.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.UI;

namespace Hookline.Engine.Tests.UI;

public class NavigationTests
{
    /// <summary>A home screen: settings top left, play (the default) in the middle, shop on the left, travel on the right.</summary>
    sealed class Home
    {
        public readonly UiFixture Fixture = new();
        public readonly Canvas Canvas = UiFixture.Canvas();
        public readonly List<string> Pressed = new();
        public readonly Button Settings, Play, Shop, Travel;

        public Home()
        {
            Settings = Button("Settings", 40, 1700, 130, 130);
            Play = Button("Play", 290, 400, 500, 200);
            Play.isDefault = true;
            Shop = Button("Shop", 40, 900, 180, 180);
            Travel = Button("Travel", 860, 900, 180, 180);
        }

        /// <summary>
        /// Adds a button that records its name when clicked. Without a parent it goes on the home
        /// canvas; pop-ups pass themselves so that their buttons lie on top of them.
        /// </summary>
        public Button Button(string name, float x, float y, float w, float h, Component parent = null)
        {
            var b = UiFixture.ButtonBox(parent != null ? parent : Canvas, name, x, y, w, h);
            b.onClick.AddListener(() => Pressed.Add(name));
            return b;
        }

        public UiNavigation Nav => UiSystem.Current.navigation;

        /// <summary>
        /// Sends the whole sequence before running a single frame, so several moves and a confirm
        /// must be handled in order within that frame. With no arguments it only runs the frame.
        /// </summary>
        public void Press(params ControlButton[] buttons)
        {
            foreach (var button in buttons) Fixture.Host.Press(button);
            Fixture.Host.Step();
        }
    }

    [Fact]
    public void The_first_canvas_installs_its_navigation_as_the_button_router()
    {
        var home = new Home();
        Assert.Same(UiSystem.Current, home.Fixture.Host.Runtime.ButtonRouter);
    }

    /// <summary>
    /// From the centre of Play at (540, 500), Shop and Travel are equally near: both lie 490 up and
    /// 410 to the side. The expected choice for Up is Shop, which is created first. Moving or
    /// resizing these buttons can change the expected names. Down from Play finds nothing, so the
    /// focus stays.
    /// </summary>
    [Theory]
    [InlineData(new ControlButton[0], "Play")]
    [InlineData(new[] { ControlButton.Up }, "Shop")]
    [InlineData(new[] { ControlButton.Up, ControlButton.Right }, "Travel")]
    [InlineData(new[] { ControlButton.Up, ControlButton.Up }, "Settings")]
    [InlineData(new[] { ControlButton.Up, ControlButton.Up, ControlButton.Down, ControlButton.Down }, "Play")]
    [InlineData(new[] { ControlButton.Down }, "Play")]
    public void Moves_go_to_the_nearest_button_in_their_direction_and_confirm_presses_it(ControlButton[] moves, string expected)
    {
        var home = new Home();
        home.Press(moves);
        home.Press(ControlButton.Submit);
        Assert.Equal(new[] { expected }, home.Pressed);
        Assert.True(home.Nav.focusVisible);
    }

    /// <summary>A wide tap area is shown by its prompt: once the prompt is hidden (a countdown took its place), no focus outlines the empty spot.</summary>
    [Fact]
    public void A_button_whose_focus_frame_is_hidden_takes_no_focus()
    {
        var home = new Home();
        var prompt = UiFixture.Box(home.Play, "Prompt", 100, 50, 300, 100);
        home.Play.focusFrame = RectTransform.Of(prompt);
        // Nothing lies below Play, so this key leaves the focus there and just makes it visible.
        home.Press(ControlButton.Down);
        Assert.Same(home.Play, home.Nav.focused);

        prompt.SetActive(false);
        home.Fixture.Host.Step();
        Assert.DoesNotContain(home.Play, home.Nav.reachable);
        Assert.NotSame(home.Play, home.Nav.focused);
    }

    [Fact]
    public void A_pop_up_hides_the_buttons_below_and_back_presses_its_close_button()
    {
        var home = new Home();
        var popup = UiFixture.ImageBox(home.Canvas, "Popup", 0, 0, 1080, 1920);
        var ok = home.Button("Ok", 290, 700, 500, 150, popup);
        var close = home.Button("Close", 900, 1500, 110, 110, popup);
        close.isCancel = true;
        // The pop-up covers the whole canvas, so only its own buttons can be reached, even though
        // the covered Play is still marked as default.
        Assert.Equal(new[] { ok, close }, home.Nav.reachable);

        home.Press(ControlButton.Up, ControlButton.Up, ControlButton.Submit); // the first move only shows where the focus starts
        // Back presses the button marked isCancel wherever the focus is. The first Close comes
        // from the confirm above, the second from this key.
        home.Press(ControlButton.Cancel);
        Assert.Equal(new[] { "Close", "Close" }, home.Pressed);

        popup.gameObject.SetActive(false);
        // With the pop-up gone, Play is reachable again and, as the default, is pressed by the
        // first confirm.
        home.Press(ControlButton.Submit);
        Assert.Equal("Play", home.Pressed[^1]);
    }

    [Fact]
    public void Back_with_no_cancel_button_in_reach_presses_nothing()
    {
        var home = new Home();
        // The false result tells the caller that nobody handled the back key.
        Assert.False(home.Nav.Cancel());
        Assert.Empty(home.Pressed);
    }

    [Fact]
    public void Without_a_default_the_first_confirm_only_shows_the_focus_on_the_largest_button()
    {
        var home = new Home();
        home.Play.isDefault = false;
        // With no default, the player has not yet seen what a confirm would press, so the first
        // one only reveals the focus. Play is the largest at 500 * 200 = 100000 square units,
        // against 32400 for Shop and Travel.
        home.Press(ControlButton.Submit);
        Assert.Empty(home.Pressed);
        Assert.Same(home.Play, home.Nav.focused);
        home.Press(ControlButton.Submit);
        Assert.Equal(new[] { "Play" }, home.Pressed);
    }

    [Fact]
    public void A_screen_opened_while_the_focus_shows_focuses_its_largest_button_without_a_default()
    {
        var home = new Home();
        home.Press(ControlButton.Up);
        var popup = UiFixture.ImageBox(home.Canvas, "Popup", 0, 0, 1080, 1920);
        home.Button("Small", 100, 100, 100, 100, popup);
        var large = home.Button("Large", 300, 700, 500, 200, popup);
        // No key is pressed after the pop-up opens. As the focus is already visible, one frame is
        // enough to move it to the largest new button.
        home.Fixture.Host.Step();
        Assert.Same(large, home.Nav.focused);
    }

    [Fact]
    public void A_default_that_appears_later_takes_the_focus_unless_the_player_moved_it()
    {
        var home = new Home();
        home.Play.isDefault = false;
        // Being disabled keeps Play out of reach, so the focus has to start on another button.
        home.Play.interactable = false;
        home.Press(ControlButton.Submit);
        Assert.NotSame(home.Play, home.Nav.focused);
        home.Play.interactable = true;
        home.Play.isDefault = true;
        home.Fixture.Host.Step();
        Assert.Same(home.Play, home.Nav.focused);

        home.Press(ControlButton.Up);
        // This extra frame would pull the focus back to Play if the default were applied again
        // after the player's own move.
        home.Fixture.Host.Step();
        Assert.Same(home.Shop, home.Nav.focused);
    }

    [Fact]
    public void Hidden_covered_and_disabled_buttons_get_no_focus()
    {
        var home = new Home();
        home.Shop.gameObject.SetActive(false);
        home.Travel.interactable = false;
        // The cover spans 0 to 400 across and 1600 to 1920 up, which hides Settings. With Shop
        // inactive and Travel disabled, only Play remains.
        UiFixture.ImageBox(home.Canvas, "Cover", 0, 1600, 400, 320);
        Assert.Equal(new[] { home.Play }, home.Nav.reachable);
    }

    [Fact]
    public void A_pointer_press_hides_the_focus_and_a_key_shows_it_again()
    {
        var home = new Home();
        home.Press(ControlButton.Up);
        Assert.True(home.Nav.focusVisible);
        // The tap lands on an empty corner, so it hides the focus without pressing a button. The
        // focused button is remembered.
        home.Fixture.Tap(5, 5);
        Assert.False(home.Nav.focusVisible);
        Assert.Same(home.Shop, home.Nav.focused);
        home.Press(ControlButton.Down);
        Assert.True(home.Nav.focusVisible);
    }

    [Fact]
    public void Focus_on_a_button_scrolled_out_of_its_list_scrolls_it_into_view_and_confirm_presses_it()
    {
        var f = new UiFixture();
        var canvas = UiFixture.Canvas();
        var view = UiFixture.Box(canvas, "Scroll", 100, 500, 400, 200);
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = RectTransform.Of(new GameObject("Content", view.transform));
        content.Place(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        content.gameObject.AddComponent<HorizontalLayoutGroup>().spacing = 10;
        scroll.content = content;
        var pressed = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            // A copy for each pass is needed because the listeners capture the variable itself;
            // sharing i, they would all add 8.
            int index = i;
            var go = new GameObject("Item" + i, content.transform);
            RectTransform.Of(go).sizeDelta = new Vector2(90, 180);
            go.AddComponent<Image>();
            var button = go.AddComponent<Button>();
            button.isDefault = i == 0;
            button.onClick.AddListener(() => pressed.Add(index));
        }
        f.Host.Step();
        // Items are 90 wide with gaps of 10, so item 6 starts 600 units in, beyond the view's 400.
        // Item 0 is the default, so the first key already moves and six keys end on item 6.
        for (int i = 0; i < 6; i++) f.Host.Press(ControlButton.Right);
        f.Host.Press(ControlButton.Submit);
        f.Host.Step();
        Assert.Equal(new[] { 6 }, pressed);
        Assert.True(scroll.horizontalNormalizedPosition > 0.5f);
    }
}
