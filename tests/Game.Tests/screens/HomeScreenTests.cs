/*
 * Drives the home screen through a fresh ScreensFixture and checks when its play callback runs and
 * what input is allowed meanwhile. Outside a race one tap plays. In a race level, Show disables
 * input, Play_Button_Clicked starts a countdown, and the end of the countdown runs the callback.
 * Link_Level must come before Show in the tests that depend on the kind of level.
 */
using Hookline.Engine.UI;
using System.Numerics;

namespace Hookline.Game.Tests.Screens;

public class HomeScreenTests
{
    [Fact]
    public void Outside_a_race_a_tap_on_the_home_screen_plays_at_once()
    {
        using var f = new ScreensFixture();
        f.Link_Level(race: false);
        int plays = 0;
        f.UI.Home_Screen.Show(() => plays++);
        f.Tap(f.UI.Home_Screen.gameObject);
        Assert.Equal(1, plays);
        Assert.True(f.Input.Input_Enabled);
    }

    [Fact]
    public void In_a_race_level_play_only_starts_the_countdown_and_the_countdown_starts_the_level()
    {
        using var f = new ScreensFixture();
        f.Link_Level(race: true);
        int plays = 0;
        var home = f.UI.Home_Screen;
        home.Show(() => plays++);
        Assert.False(f.Input.Input_Enabled);

        home.Play_Button_Clicked();
        Assert.Equal(0, plays);
        Assert.True(home.countdown.activeSelf);
        // The callback is still pending after 1.5 seconds, which separates a real countdown from a
        // play that is merely a frame late.
        f.Host.RunSeconds(1.5f);
        Assert.Equal(0, plays);
        Assert.False(f.Input.Input_Enabled);

        Assert.True(f.Host.RunUntil(() => plays > 0, 200));
        Assert.Equal(1, plays);
        Assert.False(home.countdown.activeSelf);
        Assert.True(f.Input.Input_Enabled);
    }

    [Fact]
    public void Showing_the_home_screen_of_a_race_ends_a_held_pointer_with_one_pointer_up()
    {
        using var f = new ScreensFixture();
        f.Link_Level(race: true);
        var ups = new List<Vector2>();
        f.Input.Add_Pointer_Up_Listener(ups.Add);
        f.Input.On_Pointer_Down(new Vector2(10f, 20f));
        // The drag is a delta, not a position: the pointer goes from (10, 20) by (5, 0) to (15,
        // 20), where the single pointer-up is expected.
        f.Input.On_Drag(new Vector2(5f, 0f));
        f.UI.Home_Screen.Show(() => { });
        Assert.Equal(new[] { new Vector2(15f, 20f) }, ups);
        Assert.False(f.Input.Pointer_Down);
    }

    [Fact]
    public void The_level_label_names_the_next_level_counting_from_one()
    {
        using var f = new ScreensFixture();
        // The index counts from zero, so 4 reads as LEVEL 5.
        f.Game.Current_Level_Index = 4;
        f.UI.Home_Screen.Show(() => { });
        Assert.Equal("LEVEL 5", f.UI.Home_Screen.LevelLabel.text);
    }

    [Fact]
    public void The_race_countdown_takes_the_home_screens_menu_buttons_away_until_the_next_show()
    {
        using var f = new ScreensFixture();
        f.Link_Level(race: true);
        var home = f.UI.Home_Screen;
        home.Show(() => { });
        var settings = home.GetComponentsInChildren<Button>(true).Single(b => b.name == "Settings_Button").gameObject;
        Assert.Same(settings, ScreensFixture.Hit_At(settings));

        home.Play_Button_Clicked();
        // Only the settings button's centre is probed, before play, after play and after the
        // second Show.
        Assert.NotSame(settings, ScreensFixture.Hit_At(settings));

        home.Show(() => { });
        Assert.Same(settings, ScreensFixture.Hit_At(settings));
    }
}
