/*
 * Tests the settings pop-up's volumes, option switches and keyboard control, from the widgets
 * through PlayerSettings and the audio system to Prefs. Changes act at once, and Hide_Popup writes
 * them, volumes as whole percentages and switches as 0 or 1. Most tests open the pop-up with
 * Opened and move sliders with TapSlider, which uses real pointer taps. Stored values are checked
 * by disposing one fixture and starting another on the same folder, or by writing Prefs before the
 * pop-up opens.
 */
using System.Numerics;
using Hookline.Engine.Audio;
using Hookline.Engine.Hosting;
using Hookline.Engine.Storage;
using Hookline.Engine.UI;
using static Hookline.Game.Audio_Control;

namespace Hookline.Game.Tests.Screens;

public class SettingsTests
{
    /// <summary>
    /// The order matters: tests take the first three as volumes (master, music, SFX) and skip them
    /// to reach the switches (shake, motion, ghost).
    /// </summary>
    static readonly string[] NewKeys =
    {
        PlayerSettings.MasterVolumeKey, PlayerSettings.MusicVolumeKey, PlayerSettings.SFXVolumeKey,
        PlayerSettings.ScreenShakeKey, PlayerSettings.ReducedMotionKey, PlayerSettings.ShowGhostKey,
    };

    /// <summary>Presses and releases the slider at <paramref name="fraction"/> of its width.</summary>
    static void TapSlider(ScreensFixture f, Slider slider, float fraction)
    {
        // A fraction of 0.3 lands 30% of the way from the left edge, at mid-height. The resulting
        // value can be slightly off, so callers compare to two decimals.
        var r = slider.rectTransform.GetScreenRect();
        f.Tap(new Vector2(r.x + r.width * fraction, r.center.Y));
    }

    /// <summary>
    /// Shows the pop-up and runs one frame, so that callers start from a settled screen.
    /// </summary>
    static Settings_Popup Opened(ScreensFixture f)
    {
        var popup = f.Ui.Settings_Popup;
        popup.Show_Popup();
        f.Host.Step();
        return popup;
    }

    [Fact]
    public void With_nothing_stored_the_volumes_are_full_shake_and_the_ghost_on_and_reduced_motion_off()
    {
        using var f = new ScreensFixture();
        var popup = Opened(f);

        Assert.Equal(new[] { 1f, 1f, 1f }, new[] { popup.MasterSlider.value, popup.MusicSlider.value, popup.SFXSlider.value });
        Assert.Equal(new[] { "100%", "100%", "100%" }, new[] { popup.MasterValue.text, popup.MusicValue.text, popup.SFXValue.text });
        Assert.Equal("ON", popup.ShakeSwitch.StateText.text);
        Assert.Equal("OFF", popup.MotionSwitch.StateText.text);
        Assert.Equal("ON", popup.GhostSwitch.StateText.text);
        // Opening the pop-up and showing the defaults must not write them.
        Assert.All(NewKeys, key => Assert.False(Prefs.HasKey(key)));
    }

    [Fact]
    public void A_volume_applies_at_once_to_the_device_and_the_layers_and_is_stored_as_a_percentage_when_the_popup_closes()
    {
        using var f = new ScreensFixture();
        var popup = Opened(f);

        TapSlider(f, popup.MasterSlider, 0.3f);
        TapSlider(f, popup.MusicSlider, 0.6f);
        TapSlider(f, popup.SFXSlider, 0.25f);

        Assert.Equal(0.3f, AudioSystem.Current.masterVolume, 2);
        Assert.Equal(0.6f, f.Audio.AudioLayerVolumes[(int)e_Audio_Layers.Music], 2);
        Assert.Equal(0.25f, f.Audio.AudioLayerVolumes[(int)e_Audio_Layers.SFX], 2);
        Assert.Equal("30%", popup.MasterValue.text);
        // The volume is already at 0.3 on the device, but storage waits for the pop-up to close.
        Assert.False(Prefs.HasKey(PlayerSettings.MasterVolumeKey));

        popup.Hide_Popup();
        // The fallback of -1 makes a missing key fail instead of passing as a volume.
        Assert.Equal(new[] { 30, 60, 25 }, NewKeys.Take(3).Select(k => Prefs.GetInt(k, -1)));
    }

    [Fact]
    public void The_motion_and_ghost_switches_apply_at_once_and_are_stored_under_their_keys()
    {
        using var f = new ScreensFixture();
        var popup = Opened(f);
        f.Tap(popup.ShakeSwitch.gameObject);
        f.Tap(popup.MotionSwitch.gameObject);
        f.Tap(popup.GhostSwitch.gameObject);

        var now = PlayerSettings.Current;
        // The defaults are shake on, motion off and ghost on, so one tap on each gives exactly the
        // opposite of all three.
        Assert.Equal((false, true, false), (now.ScreenShakeOn, now.ReducedMotion, now.ShowGhost));
        popup.Hide_Popup();
        Assert.Equal(new[] { 0, 1, 0 }, NewKeys.Skip(3).Select(k => Prefs.GetInt(k, -1)));
    }

    [Fact]
    public void Every_stored_setting_applies_when_the_game_starts_again()
    {
        using var data = new TempDataDirectory();
        using (var f = new ScreensFixture(data.Path))
        {
            var popup = Opened(f);
            TapSlider(f, popup.MasterSlider, 0.5f);
            TapSlider(f, popup.MusicSlider, 0.2f);
            TapSlider(f, popup.SFXSlider, 0.7f);
            // The switches are called directly here because the test is about storage; their taps
            // are covered above.
            popup.ScreenShakeClicked();
            popup.ReducedMotionClicked();
            popup.ShowGhostClicked();
            popup.Hide_Popup();
        }
        using (var f = new ScreensFixture(data.Path))
        {
            // Nothing opens the pop-up in this second run, so start-up alone must load and apply
            // the values.
            Assert.Equal(0.5f, AudioSystem.Current.masterVolume, 2);
            Assert.Equal(0.2f, f.Audio.AudioLayerVolumes[(int)e_Audio_Layers.Music], 2);
            Assert.Equal(0.7f, f.Audio.AudioLayerVolumes[(int)e_Audio_Layers.SFX], 2);
            var now = PlayerSettings.Current;
            Assert.Equal((false, true, false), (now.ScreenShakeOn, now.ReducedMotion, now.ShowGhost));
        }
    }

    /// <summary>
    /// Stored volumes are percentages: 250 is cut to 1, -5 is raised to 0, and 37 lies in range and
    /// becomes 0.37.
    /// </summary>
    [Theory]
    [InlineData(250, 1f)]
    [InlineData(-5, 0f)]
    [InlineData(37, 0.37f)]
    public void A_stored_volume_out_of_range_is_clamped(int stored, float expected)
    {
        using var f = new ScreensFixture();
        // Written after the game has started, so the value is seen only because opening the pop-up
        // reads the settings again.
        Prefs.SetInt(PlayerSettings.MusicVolumeKey, stored);
        var popup = Opened(f);
        Assert.Equal(expected, popup.MusicSlider.value, 3);
    }

    [Fact]
    public void A_stored_setting_of_the_wrong_kind_reads_as_its_default()
    {
        using var f = new ScreensFixture();
        // Both keys normally hold integers. A string there must not throw or be interpreted: the
        // master volume falls back to 1 and the ghost to on.
        Prefs.SetString(PlayerSettings.MasterVolumeKey, "loud");
        Prefs.SetString(PlayerSettings.ShowGhostKey, "no");
        Opened(f);
        Assert.Equal((1f, true), (PlayerSettings.Current.MasterVolume, PlayerSettings.Current.ShowGhost));
    }

    [Fact]
    public void A_switch_off_reads_as_a_struck_glyph_and_OFF_and_its_volume_reads_OFF_while_the_slider_keeps_its_value()
    {
        using var f = new ScreensFixture();
        var popup = Opened(f);
        TapSlider(f, popup.SFXSlider, 0.4f);
        popup.SFX_Button_Clicked();

        Assert.Equal("sound_off", popup.SFXSwitch.Glyph.icon);
        Assert.Equal("OFF", popup.SFXSwitch.StateText.text);
        Assert.Equal("OFF", popup.SFXValue.text);
        // Only the label changes to OFF; the slider keeps 0.4, so switching the sound on again has
        // a level to return to.
        Assert.Equal(0.4f, popup.SFXSlider.value, 2);
        Assert.Equal("music", popup.MusicSwitch.Glyph.icon);
        Assert.False(f.Audio.Audio_Layer_States[(int)e_Audio_Layers.SFX]);

        // Moving the slider of a switched-off layer must not switch the layer back on.
        TapSlider(f, popup.SFXSlider, 0.9f);
        Assert.False(f.Audio.Audio_Layer_States[(int)e_Audio_Layers.SFX]);
    }

    [Fact]
    public void The_master_volume_reads_MUTED_while_the_window_mute_is_on_even_when_it_changes_with_the_popup_open()
    {
        using var f = new ScreensFixture();
        var popup = Opened(f);
        AudioSystem.Current.muted = true;
        // The mute is changed behind the pop-up's back, so the label catches up only when a frame
        // runs.
        f.Host.Step();
        Assert.Equal(Settings_Popup.MutedText, popup.MasterValue.text);

        TapSlider(f, popup.MasterSlider, 0.5f);
        // The slider was moved to 0.5 while muted: the new volume is kept but stays silent, and
        // takes effect once the mute is lifted below.
        Assert.Equal(0f, AudioSystem.Current.effectiveVolume);
        AudioSystem.Current.muted = false;
        f.Host.Step();
        Assert.Equal("50%", popup.MasterValue.text);
        Assert.Equal(0.5f, AudioSystem.Current.effectiveVolume, 2);
    }

    [Fact]
    public void The_keys_walk_the_controls_step_a_slider_toggle_a_switch_and_close_the_popup()
    {
        using var f = new ScreensFixture();
        var popup = Opened(f);
        // Sends the given buttons in order, then runs a frame so their effects can be checked.
        void Press(params ControlButton[] buttons)
        {
            foreach (var b in buttons) f.Host.Press(b);
            f.Host.Step();
        }

        // Focus starts on the master slider and each Left takes off a tenth: 1 to 0.9 to 0.8.
        Press(ControlButton.Left, ControlButton.Left);
        Assert.Equal(0.8f, AudioSystem.Current.masterVolume, 3);
        // Three steps down from the master slider reach the SFX switch, which Submit turns off.
        Press(ControlButton.Down, ControlButton.Down, ControlButton.Down, ControlButton.Submit);
        Assert.False(popup.SFX_On);
        // One step back up is the SFX slider, which Left lowers from 1 to 0.9 even with its switch
        // off.
        Press(ControlButton.Up, ControlButton.Left);
        Assert.Equal(0.9f, popup.SFXSlider.value, 3);
        Press(ControlButton.Cancel);

        Assert.False(popup.gameObject.activeSelf);
        // Cancel has to close the way Hide_Popup does, storing the values: 0 for the switch and 80
        // for a master volume of 0.8.
        Assert.Equal(0, Prefs.GetInt(PlayerSettings.SFXKey, -1));
        Assert.Equal(80, Prefs.GetInt(PlayerSettings.MasterVolumeKey, -1));
    }
}
