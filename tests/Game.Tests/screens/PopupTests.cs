/*
 * Exercises the settings pop-up, the privacy panel with its confirmation, and the seasonal button
 * and pop-up. Settings switches act on the audio controller at once but reach Prefs only on
 * Hide_Popup, and a second fixture on the same data folder stands for a restart. The privacy tests
 * follow the deletion through its confirm step. The seasonal tests step simulated time around
 * delayed shows and look at the stored flags that record them.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Services;
using Hookline.Engine.Storage;

namespace Hookline.Game.Tests.Screens;

using Services = Hookline.Engine.Services.Services;

public class PopupTests
{
    static float Alpha(Hookline.Engine.UI.Image icon) => icon.color.a;

    [Fact]
    public void With_nothing_stored_the_settings_open_with_every_switch_on_at_full_opacity()
    {
        using var f = new ScreensFixture();
        var popup = f.Ui.Settings_Popup;
        popup.Show_Popup();
        Assert.True(popup.SFX_On && popup.Music_On && popup.Haptics_On);
        Assert.Equal(new[] { 1f, 1f, 1f }, new[] { Alpha(popup.SFX_Icon), Alpha(popup.Music_Icon), Alpha(popup.Haptics_Icon) });
        Assert.True(popup.gameObject.activeSelf);
    }

    [Fact]
    public void A_switch_applies_at_once_and_is_stored_only_when_the_popup_closes()
    {
        using var f = new ScreensFixture();
        var popup = f.Ui.Settings_Popup;
        popup.Show_Popup();
        f.Host.Step();
        f.Tap(popup.Music_Icon.gameObject);
        Assert.False(popup.Music_On);
        Assert.False(f.Audio.Audio_Layer_States[(int)Audio_Control.e_Audio_Layers.Music]);
        Assert.Equal(0.5f, Alpha(popup.Music_Icon));
        // The switch already acts on the audio here, yet closing without Hide_Popup would leave
        // nothing stored.
        Assert.False(Prefs.HasKey(Settings_Popup.MusicKey));
        popup.Haptics_Button_Clicked();
        Assert.False(f.Audio.Haptics_On);

        popup.Hide_Popup();
        // The fallbacks are chosen to differ from the expected values: a missing music key would
        // read 1 and a missing SFX key -1, so neither check can pass without a write.
        Assert.Equal(0, Prefs.GetInt(Settings_Popup.MusicKey, 1));
        Assert.Equal(1, Prefs.GetInt(Settings_Popup.SFXKey, -1));
        popup.Show_Popup();
        Assert.False(popup.Music_On);
        Assert.True(popup.SFX_On);
    }

    [Fact]
    public void The_stored_switches_apply_to_the_audio_when_the_game_starts()
    {
        using var data = new TempDataDirectory();
        // The first fixture must be disposed before the second opens the same folder, as one run
        // of the game ends before the next begins.
        using (var f = new ScreensFixture(data.Path))
        {
            f.Ui.Settings_Popup.Show_Popup();
            f.Ui.Settings_Popup.Music_Button_Clicked();
            f.Ui.Settings_Popup.SFX_Button_Clicked();
            f.Ui.Settings_Popup.Hide_Popup();
        }
        using (var f = new ScreensFixture(data.Path))
        {
            // The settings pop-up is not opened in this run, so the stored switches must have been
            // applied during start-up.
            Assert.False(f.Audio.Audio_Layer_States[(int)Audio_Control.e_Audio_Layers.Music]);
            Assert.False(f.Audio.Audio_Layer_States[(int)Audio_Control.e_Audio_Layers.SFX]);
            Assert.True(f.Audio.Haptics_On);
        }
    }

    [Fact]
    public void The_privacy_panel_switches_analytics_and_deletes_its_data()
    {
        using var f = new ScreensFixture();
        f.Ui.Settings_Popup.ShowQuenbySettings();
        var privacy = f.Ui.Settings_Popup.PrivacyPopup;
        Assert.True(privacy.gameObject.activeSelf);
        Assert.Equal(PrivacyPopup.AnalyticsOnText, privacy.AnalyticsStateText.text);
        privacy.AnalyticsSwitchClicked();
        Assert.False(Services.Analytics.Enabled);
        Assert.Equal(PrivacyPopup.AnalyticsOffText, privacy.AnalyticsStateText.text);
        privacy.DeleteAnalyticsClicked();
        // DeleteAnalyticsClicked only opens the confirmation; the deletion and its status text
        // come from this call.
        privacy.Confirm.ConfirmClicked();
        Assert.Equal(PrivacyPopup.DeletedText, privacy.StatusText.text);
    }

    [Fact]
    public void The_privacy_switch_shows_a_check_only_while_analytics_are_on_on_a_panel_that_hides_the_settings_behind_it()
    {
        using var f = new ScreensFixture();
        f.Ui.Settings_Popup.ShowQuenbySettings();
        var privacy = f.Ui.Settings_Popup.PrivacyPopup;
        // The icon is looked up by its child name, so renaming that child in the builder breaks
        // this test.
        var icon = privacy.AnalyticsSwitch.transform.Find("Icon").GetComponent<Hookline.Engine.UI.Image>();
        Assert.Equal("check", icon.icon);

        privacy.AnalyticsSwitchClicked();

        Assert.NotEqual("check", icon.icon);
        // Full alpha on the window is what keeps the settings from showing through.
        Assert.Equal(1f, privacy.transform.Find("Window").GetComponent<Hookline.Engine.UI.Image>().color.a);
    }

    [Fact]
    public void Delete_data_deletes_only_after_the_player_confirms()
    {
        using var f = new ScreensFixture();
        var privacy = f.Ui.Settings_Popup.PrivacyPopup;
        privacy.Show_Popup();
        privacy.DeleteAnalyticsClicked();
        Assert.True(privacy.Confirm.gameObject.activeSelf);
        Assert.Equal("", privacy.StatusText.text);

        privacy.Confirm.CancelClicked();
        // Confirming after a cancel must do nothing, which shows that cancelling drops the pending
        // deletion rather than just hiding the dialog.
        privacy.Confirm.ConfirmClicked();
        Assert.Equal("", privacy.StatusText.text);

        privacy.DeleteAnalyticsClicked();
        privacy.Confirm.ConfirmClicked();
        Assert.Equal(PrivacyPopup.DeletedText, privacy.StatusText.text);
        Assert.False(privacy.Confirm.gameObject.activeSelf);
    }

    [Fact]
    public void The_seasonal_button_shows_ten_seconds_after_a_request_past_the_first_level_and_twice_requested_writes_twice()
    {
        using var f = new ScreensFixture();
        // Index 1 is the second level, because the index counts from zero.
        f.Game.Current_Level_Index = 1;
        var button = f.UI.Home_Screen.SpookyButton;
        button.Show_Spooky_Button();
        f.Host.RunSeconds(4f);
        button.Show_Spooky_Button();
        // The first request was made at 0 seconds and the second at 4. At 9.9 the button is still
        // hidden and at 10.1 it is visible, so the second request did not push back the first.
        f.Host.RunSeconds(5.9f);
        Assert.False(button.gameObject.activeSelf);
        f.Host.RunSeconds(0.2f);
        Assert.True(button.gameObject.activeSelf);
        Assert.Equal(1, Prefs.GetInt(Spooky_Button.ShownKey));

        // The second request's show still comes, and writes the flag again.
        Prefs.DeleteKey(Spooky_Button.ShownKey);
        button.Hide();
        // This reaches 14.2 seconds, just past the second request's own ten, so the deleted flag
        // and the hidden button both come back.
        f.Host.RunSeconds(4.1f);
        Assert.Equal(1, Prefs.GetInt(Spooky_Button.ShownKey));
        Assert.True(button.gameObject.activeSelf);

        button.Open_Travel_Menu();
        button.Show_Spooky_Button();
        // Eleven seconds outlast the ten-second delay, so the request made after Open_Travel_Menu
        // is ignored, not merely late.
        f.Host.RunSeconds(11f);
        Assert.False(button.gameObject.activeSelf);
    }

    [Fact]
    public void The_seasonal_popup_asked_on_the_first_level_never_shows_and_later_shows_once()
    {
        using var f = new ScreensFixture();
        var popup = f.UI.Home_Screen.SpookyPopup;
        f.UI.Home_Screen.Show(() => { });
        // The level is raised only after Show, yet no pop-up follows: the first-level check
        // belongs to the moment of asking, not to the end of the delay.
        f.Game.Current_Level_Index = 1;
        f.Host.RunSeconds(2f);
        Assert.False(popup.gameObject.activeSelf);
        Assert.False(Prefs.HasKey(Spooky_Popup.ShownKey));

        f.UI.Home_Screen.Show(() => { });
        // The pop-up needs a fresh Show on the later level and is up within 1.1 seconds.
        f.Host.RunSeconds(1.1f);
        Assert.True(popup.gameObject.activeSelf);
        popup.Hide();
        f.UI.Home_Screen.Show(() => { });
        // Two seconds is well over the delay seen above, so the pop-up is being held back for
        // having been shown once.
        f.Host.RunSeconds(2f);
        Assert.False(popup.gameObject.activeSelf);
    }

    [Fact]
    public void The_seasonal_popup_closes_only_once_its_destination_has_started()
    {
        using var f = new ScreensFixture();
        var popup = f.UI.Home_Screen.SpookyPopup;
        var town = new GameObject("Spooky_Town").AddComponent<Bonus_Level_List>();
        town.State = Bonus_Level_List.e_Item_State.RV_Locked;
        popup.Spooky_Town = town;
        popup.Show_Popup();
        popup.Button_Clicked();
        Assert.True(popup.gameObject.activeSelf);
        // The click alone left the pop-up open; it closes when the destination reports back
        // through Click_Update, called directly here.
        popup.Click_Update(town, Bonus_Level_List.e_Item_State.RV_Locked);
        Assert.False(popup.gameObject.activeSelf);
    }
}
