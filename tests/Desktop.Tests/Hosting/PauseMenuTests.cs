/*
 * Checks the two-step quit by clicking the centres of the two areas ButtonAreas returns. Both
 * panels share those areas: lower means quit and then yes, upper means resume and then no.
 * ConfirmingQuit tells which panel the next click acts on.
 */
using System.Numerics;
using Hookline.Desktop.Hosting;
using Raylib_cs;

namespace Hookline.Desktop.Tests.Hosting;

public class PauseMenuTests
{
    static Vector2 Centre(Rectangle r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Quit_asks_first_and_only_yes_quits_while_no_returns_to_the_pause_panel(int width, int height)
    {
        var menu = new PauseMenu(null!);
        var (upper, lower) = PauseMenu.ButtonAreas(width, height);

        Assert.Equal(PauseMenu.Choice.None, menu.Click(Centre(lower), width, height));
        Assert.True(menu.ConfirmingQuit);
        Assert.Equal(PauseMenu.Choice.None, menu.Click(Centre(upper), width, height));
        Assert.False(menu.ConfirmingQuit);

        menu.Click(Centre(lower), width, height);
        Assert.Equal(PauseMenu.Choice.Quit, menu.Click(Centre(lower), width, height));
    }

    [Fact]
    public void A_new_pause_starts_on_the_plain_panel_where_resume_resumes()
    {
        var menu = new PauseMenu(null!);
        var (upper, lower) = PauseMenu.ButtonAreas(540, 960);
        // Leaves the question open so that Reset has something to clear; without Reset the upper
        // click would mean no and give None.
        menu.Click(Centre(lower), 540, 960);

        menu.Reset();

        Assert.False(menu.ConfirmingQuit);
        Assert.Equal(PauseMenu.Choice.Resume, menu.Click(Centre(upper), 540, 960));
    }
}
