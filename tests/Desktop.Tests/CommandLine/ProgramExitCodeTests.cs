/*
 * Checks the exit codes of Program and the reasons DisplayProbe gives, calling both inside the
 * test process. The crash test passes through the shared log, so it opens a log file in a
 * temporary directory, runs a failing action and reads the file back.
 */
using Hookline.Desktop.Hosting;
using Hookline.Engine.Core;

namespace Hookline.Desktop.Tests.CommandLine;

public class ProgramExitCodeTests
{
    [Fact]
    public void Invalid_options_exit_with_code_two() => Assert.Equal(2, Program.Main(new[] { "--levels", "x" }));

    [Fact]
    public void Help_exits_with_code_zero() => Assert.Equal(0, Program.Main(new[] { "--help" }));

    [Fact]
    public void A_host_crash_is_written_to_the_log_file_and_exits_with_its_own_code()
    {
        using var dir = new TempDataDirectory("hookline-crash-");
        using var sandbox = new Sandbox();
        Log.OpenFile(dir.File(Program.LogFileName));
        // The exception is thrown from a lambda in this class, which is why the logged stack trace
        // must name this namespace.
        int code = Program.RunLogged(() => throw new InvalidOperationException("renderer lost"));
        // The file is closed before it is read back, so that the whole entry is on disk.
        Log.CloseFile();

        Assert.Equal(Program.ExitCrash, code);
        string logged = File.ReadAllText(dir.File(Program.LogFileName));
        Assert.Contains("ERROR hookline crashed: System.InvalidOperationException: renderer lost", logged);
        Assert.Contains("at Hookline.Desktop.Tests", logged);
    }

    /// <summary>
    /// Empty or blank variables count as not set.
    /// </summary>
    [Theory]
    [InlineData(null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("", "  ", "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(null, "wayland-0", "only WAYLAND_DISPLAY is set")]
    [InlineData(":5999", null, "DISPLAY ':5999' cannot be opened")]
    [InlineData(":5999.7", "wayland-0", "DISPLAY ':5999.7' cannot be opened")]
    [InlineData("garbage", null, "DISPLAY 'garbage' cannot be opened")]
    public void A_display_that_cannot_be_opened_is_named_with_its_reason(string display, string wayland, string expected) =>
        Assert.StartsWith(expected, DisplayProbe.Problem(display, wayland));
}
