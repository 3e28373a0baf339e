using System.Numerics;
using Hookline.Engine.Audio;
using Hookline.Engine.Hosting;
using Hookline.Engine.Storage;
using Hookline.Engine.UI;
using static Hookline.Game.Audio_Control;

namespace Hookline.Game.Tests.Screens;

public class SettingsTests
{
    static readonly string[] NewKeys =
    {
        Player_Settings.Master_Volume_Key, Player_Settings.Music_Volume_Key, Player_Settings.SFX_Volume_Key,
        Player_Settings.Screen_Shake_Key, Player_Settings.Reduced_Motion_Key, Player_Settings.Show_Ghost_Key,
    };

    /// <summary>Presses and releases the slider at <paramref name="fraction"/> of its width.</summary>
    static void TapSlider(ScreensFixture f, Slider slider, float fraction)
    {
        var r = slider.rectTransform.GetScreenRect();
        f.Tap(new Vector2(r.x + r.width * fraction, r.center.Y));
    }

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

        Assert.Equal(new[] { 1f, 1f, 1f }, new[] { popup.Master_Slider.value, popup.Music_Slider.value, popup.SFX_Slider.value });
        Assert.Equal(new[] { "100%", "100%", "100%" }, new[] { popup.Master_Value.text, popup.Music_Value.text, popup.SFX_Value.text });
        Assert.Equal("ON", popup.Shake_Switch.State_Text.text);
        Assert.Equal("OFF", popup.Motion_Switch.State_Text.text);
        Assert.Equal("ON", popup.Ghost_Switch.State_Text.text);
        Assert.All(NewKeys, key => Assert.False(Prefs.HasKey(key)));
    }

    [Fact]
    public void A_volume_applies_at_once_to_the_device_and_the_layers_and_is_stored_as_a_percentage_when_the_popup_closes()
    {
        using var f = new ScreensFixture();
        var popup = Opened(f);

        TapSlider(f, popup.Master_Slider, 0.3f);
        TapSlider(f, popup.Music_Slider, 0.6f);
        TapSlider(f, popup.SFX_Slider, 0.25f);

        Assert.Equal(0.3f, AudioSystem.Current.masterVolume, 2);
        Assert.Equal(0.6f, f.Audio.Audio_Layer_Volumes[(int)e_Audio_Layers.Music], 2);
        Assert.Equal(0.25f, f.Audio.Audio_Layer_Volumes[(int)e_Audio_Layers.SFX], 2);
        Assert.Equal("30%", popup.Master_Value.text);
        Assert.False(Prefs.HasKey(Player_Settings.Master_Volume_Key));

        popup.Hide_Popup();
        Assert.Equal(new[] { 30, 60, 25 }, NewKeys.Take(3).Select(k => Prefs.GetInt(k, -1)));
    }

    [Fact]
    public void The_motion_and_ghost_switches_apply_at_once_and_are_stored_under_their_keys()
    {
        using var f = new ScreensFixture();
        var popup = Opened(f);
        f.Tap(popup.Shake_Switch.gameObject);
        f.Tap(popup.Motion_Switch.gameObject);
        f.Tap(popup.Ghost_Switch.gameObject);

        var now = Player_Settings.Current;
        Assert.Equal((false, true, false), (now.Screen_Shake_On, now.Reduced_Motion, now.Show_Ghost));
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
            TapSlider(f, popup.Master_Slider, 0.5f);
            TapSlider(f, popup.Music_Slider, 0.2f);
            TapSlider(f, popup.SFX_Slider, 0.7f);
            popup.Screen_Shake_Clicked();
            popup.Reduced_Motion_Clicked();
            popup.Show_Ghost_Clicked();
            popup.Hide_Popup();
        }
        using (var f = new ScreensFixture(data.Path))
        {
            Assert.Equal(0.5f, AudioSystem.Current.masterVolume, 2);
            Assert.Equal(0.2f, f.Audio.Audio_Layer_Volumes[(int)e_Audio_Layers.Music], 2);
            Assert.Equal(0.7f, f.Audio.Audio_Layer_Volumes[(int)e_Audio_Layers.SFX], 2);
            var now = Player_Settings.Current;
            Assert.Equal((false, true, false), (now.Screen_Shake_On, now.Reduced_Motion, now.Show_Ghost));
        }
    }

    [Theory]
    [InlineData(250, 1f)]
    [InlineData(-5, 0f)]
    [InlineData(37, 0.37f)]
    public void A_stored_volume_out_of_range_is_clamped(int stored, float expected)
    {
        using var f = new ScreensFixture();
        Prefs.SetInt(Player_Settings.Music_Volume_Key, stored);
        var popup = Opened(f);
        Assert.Equal(expected, popup.Music_Slider.value, 3);
    }

    [Fact]
    public void A_stored_setting_of_the_wrong_kind_reads_as_its_default()
    {
        using var f = new ScreensFixture();
        Prefs.SetString(Player_Settings.Master_Volume_Key, "loud");
        Prefs.SetString(Player_Settings.Show_Ghost_Key, "no");
        Opened(f);
        Assert.Equal((1f, true), (Player_Settings.Current.Master_Volume, Player_Settings.Current.Show_Ghost));
    }

    [Fact]
    public void A_switch_off_reads_as_a_struck_glyph_and_OFF_and_its_volume_reads_OFF_while_the_slider_keeps_its_value()
    {
        using var f = new ScreensFixture();
        var popup = Opened(f);
        TapSlider(f, popup.SFX_Slider, 0.4f);
        popup.SFX_Button_Clicked();

        Assert.Equal("sound_off", popup.SFX_Switch.Glyph.icon);
        Assert.Equal("OFF", popup.SFX_Switch.State_Text.text);
        Assert.Equal("OFF", popup.SFX_Value.text);
        Assert.Equal(0.4f, popup.SFX_Slider.value, 2);
        Assert.Equal("music", popup.Music_Switch.Glyph.icon);
        Assert.False(f.Audio.Audio_Layer_States[(int)e_Audio_Layers.SFX]);

        TapSlider(f, popup.SFX_Slider, 0.9f);
        Assert.False(f.Audio.Audio_Layer_States[(int)e_Audio_Layers.SFX]);
    }

    [Fact]
    public void The_master_volume_reads_MUTED_while_the_window_mute_is_on_even_when_it_changes_with_the_popup_open()
    {
        using var f = new ScreensFixture();
        var popup = Opened(f);
        AudioSystem.Current.muted = true;
        f.Host.Step();
        Assert.Equal(Settings_Popup.Muted_Text, popup.Master_Value.text);

        TapSlider(f, popup.Master_Slider, 0.5f);
        Assert.Equal(0f, AudioSystem.Current.effectiveVolume);
        AudioSystem.Current.muted = false;
        f.Host.Step();
        Assert.Equal("50%", popup.Master_Value.text);
        Assert.Equal(0.5f, AudioSystem.Current.effectiveVolume, 2);
    }

    [Fact]
    public void The_keys_walk_the_controls_step_a_slider_toggle_a_switch_and_close_the_popup()
    {
        using var f = new ScreensFixture();
        var popup = Opened(f);
        void Press(params ControlButton[] buttons)
        {
            foreach (var b in buttons) f.Host.Press(b);
            f.Host.Step();
        }

        Press(ControlButton.Left, ControlButton.Left);
        Assert.Equal(0.8f, AudioSystem.Current.masterVolume, 3);
        Press(ControlButton.Down, ControlButton.Down, ControlButton.Down, ControlButton.Submit);
        Assert.False(popup.SFX_On);
        Press(ControlButton.Up, ControlButton.Left);
        Assert.Equal(0.9f, popup.SFX_Slider.value, 3);
        Press(ControlButton.Cancel);

        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(0, Prefs.GetInt(Player_Settings.SFX_Key, -1));
        Assert.Equal(80, Prefs.GetInt(Player_Settings.Master_Volume_Key, -1));
    }
}
