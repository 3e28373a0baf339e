using Hookline.Desktop.Hosting;

namespace Hookline.Desktop.Tests.CommandLine;

public class ProgramExitCodeTests
{
    [Fact]
    public void Invalid_options_exit_with_code_two() => Assert.Equal(2, Program.Main(new[] { "--levels", "x" }));

    [Fact]
    public void Help_exits_with_code_zero() => Assert.Equal(0, Program.Main(new[] { "--help" }));

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "  ", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_display_is_either_variable_set(string display, string wayland, bool expected) =>
        Assert.Equal(expected, DisplayProbe.HasDisplay(display, wayland));
}
