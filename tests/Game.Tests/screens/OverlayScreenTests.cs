/*
 * Pins the timing and touch blocking of two overlays, the passing message and the loading fade, by
 * advancing the headless host in simulated seconds. The message runs its fade-in, hold and
 * fade-out without further calls, and its State is 0 while holding and -1 once it is leaving. The
 * fade catches touches through its image's raycastTarget, unless Prevent_Touch is off.
 */
namespace Hookline.Game.Tests.Screens;

public class OverlayScreenTests
{
    [Fact]
    public void A_message_fades_in_holds_and_fades_out_by_itself()
    {
        using var f = new ScreensFixture();
        var popup = f.UI.Message_Popup_Control;
        popup.Show_Mesage("NOT ENOUGH COINS!");
        Assert.Equal("NOT ENOUGH COINS!", popup.Message_Text.text);
        f.Host.RunSeconds(0.16f);
        Assert.Equal(0, popup.State);
        Assert.Equal(1f, popup.Canvas_Group.alpha);
        // The checks fall at 0.16, 0.86, 0.96 and 1.16 seconds, so the hold must end between 0.86
        // and 0.96 and the object be inactive by 1.16.
        f.Host.RunSeconds(0.7f);
        Assert.Equal(0, popup.State);
        f.Host.RunSeconds(0.1f);
        Assert.Equal(-1, popup.State);
        f.Host.RunSeconds(0.2f);
        Assert.False(popup.gameObject.activeSelf);
    }

    [Fact]
    public void A_message_shown_while_another_holds_replaces_the_text_and_restarts_the_hold()
    {
        using var f = new ScreensFixture();
        var popup = f.UI.Message_Popup_Control;
        popup.Show_Mesage("first");
        f.Host.RunSeconds(0.7f);
        popup.Show_Mesage("second");
        // By now 1.4 seconds have passed since the first message, longer than one message lasts,
        // so State 0 proves that the hold restarted.
        f.Host.RunSeconds(0.7f);
        Assert.Equal(0, popup.State);
        Assert.Equal("second", popup.Message_Text.text);
        Assert.True(popup.gameObject.activeSelf);
    }

    [Fact]
    public void A_fade_screen_that_may_not_block_darkens_without_catching_touches()
    {
        using var f = new ScreensFixture();
        var fade = f.UI.Loading_Screen;
        fade.Prevent_Touch = false;
        fade.Show();
        f.Host.RunSeconds(fade.fadeInDuration + 0.02f);
        Assert.Equal(1f, fade.Alpha);
        Assert.False(fade.Fade_Image.raycastTarget);
    }

    [Fact]
    public void The_fade_screen_blocks_touches_while_dark_and_lets_them_through_after_fading_out()
    {
        // Keeps the fade black as it starts; by default the fixture lifts it.
        using var f = new ScreensFixture(clearFade: false);
        var fade = f.UI.Loading_Screen;
        Assert.Equal(1f, fade.Alpha);
        var hit = ScreensFixture.Hit_At(f.UI.Home_Screen.gameObject);
        Assert.True(hit != null, "nothing is hit over the home screen");
        Assert.Same(fade.Fade_Image, hit.GetComponent<Hookline.Engine.UI.Image>());
        fade.Hide();
        f.Host.RunSeconds(fade.fadeOutDuration * 0.5f);
        Assert.InRange(fade.Alpha, 0.4f, 0.6f);
        Assert.True(fade.Fade_Image.raycastTarget);
        // The extra 0.04 seconds lets the last frame pass the end of the fade.
        f.Host.RunSeconds(fade.fadeOutDuration * 0.5f + 0.04f);
        Assert.Equal(0f, fade.Alpha);
        Assert.False(fade.Fade_Image.raycastTarget);
        fade.Show(0f);
        Assert.Equal(1f, fade.Alpha);
        Assert.True(fade.Fade_Image.raycastTarget);
    }
}
