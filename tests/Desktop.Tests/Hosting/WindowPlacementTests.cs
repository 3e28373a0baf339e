/*
 * Checks WindowPlacement.Choose, which turns launch options, a stored state, the list of screens
 * and the index of the current screen into a size, a position and a full-screen flag. Cases run
 * from a first start with no stored state, through remembered windows that fit, overflow or lie
 * off the screens, to command-line options that override them. Choose and Options are shorthands
 * that keep each case to one call.
 */
using Hookline.Desktop.CommandLine;
using Hookline.Desktop.Hosting;
using Hookline.Desktop.Tests.CommandLine;

namespace Hookline.Desktop.Tests.Hosting;

/// <summary>Where and how large the window opens: fitted to the screen the first time, as it was left after that, the command line first.</summary>
public class WindowPlacementTests
{
    static readonly ScreenArea Laptop = new(0, 0, 1366, 768);
    static readonly ScreenArea FullHd = new(0, 0, 1920, 1080);
    /// <summary>
    /// Starts at x 1366, where Laptop ends, so the two make one desktop side by side.
    /// </summary>
    static readonly ScreenArea RightOfLaptop = new(1366, 0, 1920, 1080);

    static LaunchOptions Options(string line = "") => OptionParserTests.Parse(line);

    /// <summary>
    /// Passes 0 as the current screen, so the first screen listed is the one a new window opens on.
    /// </summary>
    static WindowPlacement Choose(LaunchOptions options, WindowState stored, params ScreenArea[] screens) =>
        WindowPlacement.Choose(options, stored, screens, 0);

    /// <summary>
    /// Height is 85 percent of the screen and width 9/16 of that: 768 gives 653 and 367. On
    /// 600x2000 that would be 956 wide, so width is held to 95 percent, 570, and the height follows
    /// as 1013. On 200x300 the result stops at 180x320, taller than the screen itself.
    /// </summary>
    [Theory]
    [InlineData(1366, 768, 367, 653)]
    [InlineData(1920, 1080, 516, 918)]
    [InlineData(1280, 1024, 489, 870)]
    [InlineData(2560, 1440, 688, 1224)]
    [InlineData(768, 1366, 653, 1161)]
    [InlineData(600, 2000, 570, 1013)]
    [InlineData(200, 300, 180, 320)]
    public void The_first_window_takes_85_percent_of_the_screen_s_height_at_the_game_s_shape(int screenW, int screenH, int w, int h)
    {
        var p = Choose(Options(), null, new ScreenArea(0, 0, screenW, screenH));
        Assert.Equal((w, h), (p.Width, p.Height));
        Assert.False(p.Fullscreen);
    }

    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    public void The_first_window_is_centred_and_wholly_on_the_screen(int screenW, int screenH)
    {
        var p = Choose(Options(), null, new ScreenArea(0, 0, screenW, screenH));
        Assert.Equal(((screenW - p.Width) / 2, (screenH - p.Height) / 2), (p.X, p.Y));
        Assert.True(p.Width <= screenW && p.Height <= screenH);
    }

    [Fact]
    public void The_first_window_opens_on_the_screen_the_window_system_gives_it()
    {
        var p = WindowPlacement.Choose(Options(), null, new[] { Laptop, RightOfLaptop }, 1);
        // Centring is done inside the chosen screen and then shifted by its origin: (1920 - 516) /
        // 2 = 702 and (1080 - 918) / 2 = 81.
        Assert.Equal((516, 918, 1366 + 702, 81), (p.Width, p.Height, p.X, p.Y));
    }

    [Fact]
    public void A_remembered_window_comes_back_as_it_was_left()
    {
        // x 1500 lies on the second screen, so the place must be judged against all screens, not
        // only the current one.
        var p = Choose(Options(), new WindowState { width = 700, height = 500, x = 1500, y = 100 }, Laptop, RightOfLaptop);
        Assert.Equal(new WindowPlacement(700, 500, 1500, 100, false), p);
    }

    [Fact]
    public void A_remembered_window_larger_than_its_screen_is_kept_within_it()
    {
        var p = Choose(Options(), new WindowState { width = 1800, height = 1000, x = 100, y = 50 }, Laptop);
        // Size is cut to the screen first; a window that fills it can then only sit at 0, 0.
        Assert.Equal(new WindowPlacement(1366, 768, 0, 0, false), p);
    }

    [Fact]
    public void A_window_left_on_a_screen_that_is_gone_opens_centred_on_the_one_there_is()
    {
        var p = Choose(Options(), new WindowState { width = 500, height = 700, x = 2000, y = 100 }, Laptop);
        // Only the place is dropped, the size stays: (1366 - 500) / 2 = 433 and (768 - 700) / 2 =
        // 34.
        Assert.Equal(new WindowPlacement(500, 700, 433, 34, false), p);
    }

    [Fact]
    public void A_remembered_window_without_a_place_is_centred()
    {
        var p = Choose(Options(), new WindowState { width = 500, height = 700 }, Laptop);
        Assert.Equal((433, 34), (p.X, p.Y));
    }

    [Fact]
    public void A_window_left_in_full_screen_opens_in_full_screen_with_its_windowed_size_kept()
    {
        var p = Choose(Options(), new WindowState { width = 600, height = 700, x = 10, y = 20, fullscreen = true }, FullHd);
        Assert.Equal(new WindowPlacement(600, 700, 10, 20, true), p);
    }

    [Theory]
    [InlineData("--window 540x960", true, 540, 960, false)]
    [InlineData("--window 540x960", false, 540, 960, false)]
    [InlineData("--fullscreen", false, 600, 700, true)]
    [InlineData("--fullscreen --window 800x600", true, 800, 600, true)]
    public void The_command_line_wins_over_the_remembered_window(string line, bool leftInFullScreen, int width, int height, bool fullscreen)
    {
        // Options override field by field. --window replaces the size and also cancels a
        // remembered full screen, --fullscreen alone keeps 600x700, and the place stays at 10, 20
        // throughout.
        var stored = new WindowState { width = 600, height = 700, x = 10, y = 20, fullscreen = leftInFullScreen };
        Assert.Equal(new WindowPlacement(width, height, 10, 20, fullscreen), Choose(Options(line), stored, FullHd));
    }

    [Fact]
    public void The_window_option_is_taken_as_given_even_past_the_screen()
    {
        var p = Choose(Options("--window 540x960"), null, Laptop);
        // Centring 960 in 768 would give y -96; it is held at 0 so the top edge stays reachable.
        Assert.Equal(new WindowPlacement(540, 960, 413, 0, false), p);
    }

    [Fact]
    public void Both_options_give_full_screen_over_a_window_of_the_given_size()
    {
        var p = Choose(Options("--window 800x600 --fullscreen"), null, FullHd);
        Assert.Equal(new WindowPlacement(800, 600, 560, 240, true), p);
    }

    [Fact]
    public void Without_any_screen_the_window_still_opens()
    {
        // Index 0 points at nothing in an empty list, so Choose must not read it.
        var p = WindowPlacement.Choose(Options(), null, Array.Empty<ScreenArea>(), 0);
        Assert.Equal((WindowPlacement.MinWidth, WindowPlacement.MinHeight), (p.Width, p.Height));
    }
}
