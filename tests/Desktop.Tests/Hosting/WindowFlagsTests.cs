/*
 * Parses a command line with the same helper as the option tests and checks the flags
 * WindowHost.WindowFlags derives from it. Any --fps value turns the vsync hint off, while size and
 * full-screen options leave it on.
 */
using Hookline.Desktop.Hosting;
using Hookline.Desktop.Tests.CommandLine;
using Raylib_cs;

namespace Hookline.Desktop.Tests.Hosting;

/// <summary>The window opens resizable, and follows the display's refresh unless <c>--fps</c> sets the rate.</summary>
public class WindowFlagsTests
{
    [Theory]
    [InlineData("", true)]
    [InlineData("--window 540x960 --fullscreen", true)]
    [InlineData("--fps 30", false)]
    [InlineData("--fps 144 --window 1280x720", false)]
    public void Vsync_follows_the_display_unless_fps_is_given(string line, bool vsync)
    {
        var flags = WindowHost.WindowFlags(OptionParserTests.Parse(line));
        Assert.True(flags.HasFlag(ConfigFlags.ResizableWindow));
        Assert.Equal(vsync, flags.HasFlag(ConfigFlags.VSyncHint));
    }
}
