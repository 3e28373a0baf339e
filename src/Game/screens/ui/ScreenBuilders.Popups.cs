/*
 * Builds the pause, settings, privacy, confirmation and seasonal offer pop-ups, each a window
 * whose controls call methods of the pop-up's own component. The builders store the controls that
 * component works with in its fields, and several texts given here are just starting values.
 * Building the settings also builds the privacy pop-up, which in turn builds its own confirmation,
 * all under the same parent. Rows sit at fixed steps from the window's top, so adding one means
 * checking the room left below.
 */
using Hookline.Engine.UI;

namespace Hookline.Game;

public static partial class ScreenBuilders
{
    /// <summary>
    /// BuildPrivacyPopup draws one label per entry, the first in the full text colour as a heading
    /// and the rest muted. Six entries fit: the sixth ends at 200 + 5 * 66 + 60 = 590 below the
    /// window's top, and the analytics button starts at 1080 - 330 - 140 = 610.
    /// </summary>
    static readonly string[] PrivacyLines =
    {
        "Stored on this computer only:",
        "- your saved game (prefs.json)",
        "- play events (analytics.jsonl)",
        "Nothing is ever sent anywhere.",
    };

    /// <summary>The pause menu; its QUIT asks through the shared confirmation (<see cref="PausePopup.Confirm"/>).</summary>
    public static PausePopup BuildPausePopup(Transform parent)
    {
        // Confirm is not set here, unlike in BuildPrivacyPopup, which builds a confirmation of its
        // own.
        var popup = MenuObject<PausePopup>(parent, "Pause_Popup");
        var menu = Window(popup.transform, "PAUSED", 860f, 1180f, UiPalette.Text);
        popup.MenuPanel = menu.gameObject;
        // Rows are 140 high and 175 apart, so the last one, row 4, ends at 200 + 4 * 175 + 140 =
        // 1040 of the window's 1180. One more would end at 1215, past the bottom edge.
        var resume = MenuRow(menu, "Resume_Button", 0, UiPalette.Success, "play", "RESUME", popup.Resume);
        // Confirm and back both resume, so neither key can restart or quit by accident.
        resume.isDefault = resume.isCancel = true;
        popup.RestartButton = MenuRow(menu, "Restart_Button", 1, UiPalette.Primary, "retry", "RESTART LEVEL", popup.RestartClicked);
        MenuRow(menu, "Settings_Button", 2, UiPalette.Secondary, "gear", "SETTINGS", popup.SettingsClicked);
        popup.HomeButton = MenuRow(menu, "Home_Button", 3, UiPalette.PanelLight, "home", "HOME", popup.HomeClicked);
        MenuRow(menu, "Quit_Button", 4, UiPalette.Danger, "close", "QUIT", popup.QuitClicked);
        return popup;
    }

    /// <summary>One full-width button of a menu window, <paramref name="row"/> rows below the title.</summary>
    static Button MenuRow(Transform window, string name, int row, Color color, string icon, string label, Action onClick) =>
        UiKit.Button(window, name, UiPlace.At(0.5f, 1f, 700f, 140f, 0f, -200f - row * 175f), color, icon, label, onClick);

    /// <summary>
    /// The settings: three volume rows (caption, slider, value) above one column of switch rows, so the arrows
    /// walk every control top to bottom and left/right change the focused slider.
    /// </summary>
    public static Settings_Popup BuildSettingsPopup(Transform parent)
    {
        var popup = MenuObject<Settings_Popup>(parent, "Settings_Popup");
        // Opaque: it also opens over the pause menu, whose buttons would show through.
        var window = Window(popup.transform, "SETTINGS", 960f, 1560f, UiPalette.Text, opaque: true);
        CloseButton(window, popup.Hide_Popup, clickSound: false);
        // The three sliders share one handler that takes no argument, so it is not told which
        // slider moved or to what value and has to read that from the slider fields.
        popup.MasterSlider = VolumeRow(window, "Master_Volume", "MASTER", 0, popup.VolumeChanged, out popup.MasterValue);
        popup.MasterSlider.isDefault = true;
        popup.MusicSlider = VolumeRow(window, "Music_Volume", "MUSIC", 1, popup.VolumeChanged, out popup.MusicValue);
        popup.SFXSlider = VolumeRow(window, "SFX_Volume", "EFFECTS", 2, popup.VolumeChanged, out popup.SFXValue);
        // Switch rows are numbered from 0 again, below the volume rows. Row 5 ends at 610 + 5 *
        // 128 + 112 = 1362 and the privacy button starts at 1560 - 40 - 120 = 1400, so a seventh
        // row would overlap it.
        popup.SFXSwitch = Switch(window, "SFX_Button", "sound", "SOUND", 0, popup.SFX_Button_Clicked);
        popup.MusicSwitch = Switch(window, "Music_Button", "music", "MUSIC", 1, popup.Music_Button_Clicked);
        popup.HapticsSwitch = Switch(window, "Haptics_Button", "vibration", "VIBRATION", 2, popup.Haptics_Button_Clicked);
        popup.ShakeSwitch = Switch(window, "Shake_Button", "target", "SCREEN SHAKE", 3, popup.ScreenShakeClicked);
        popup.MotionSwitch = Switch(window, "Motion_Button", "pause", "REDUCED MOTION", 4, popup.ReducedMotionClicked);
        popup.GhostSwitch = Switch(window, "Ghost_Button", "ghost", "SHOW GHOST", 5, popup.ShowGhostClicked);
        // These three fields hold the switches' background images, not their glyphs. They refer to
        // the same objects as Background, so a colour set through one shows through the other, and
        // the switches must be made first.
        popup.SFX_Icon = popup.SFXSwitch.Background;
        popup.Music_Icon = popup.MusicSwitch.Background;
        popup.Haptics_Icon = popup.HapticsSwitch.Background;
        UiKit.Button(window, "Privacy_Button", UiPlace.At(0.5f, 0f, 560f, 120f, 0f, 40f), UiPalette.PanelLight, "lock", "PRIVACY", popup.ShowQuenbySettings);
        // Made under the settings' parent rather than inside its window, and after it, so it comes
        // later in the order of siblings.
        popup.PrivacyPopup = BuildPrivacyPopup(parent);
        return popup;
    }

    /// <summary>One volume row: a caption, a slider and its value; <paramref name="value"/> is the value's label.</summary>
    static Slider VolumeRow(Transform window, string name, string caption, int row, Action changed, out Text value)
    {
        // Row 2 starts at -180 - 2 * 140 = -460 and is 120 high, so it ends at 580, just above the
        // first switch row at 610.
        float y = -180f - row * 140f;
        UiKit.Label(window, name + "_Caption", caption, UiPalette.Body, UiPlace.At(0f, 1f, 280f, 120f, 50f, y), TextAnchor.MiddleLeft);
        var slider = UiKit.Slider(window, name, UiPlace.At(0f, 1f, 320f, 120f, 320f, y), UiPalette.Secondary);
        slider.onValueChanged.AddListener(changed);
        value = UiKit.Label(window, name + "_Value", "", UiPalette.Small, UiPlace.At(0f, 1f, 230f, 120f, 700f, y), TextAnchor.MiddleLeft);
        return slider;
    }

    /// <summary>One switch row: a full-width button with a glyph, a caption and an ON/OFF pill.</summary>
    static SettingsSwitch Switch(Transform window, string name, string glyph, string caption, int row, Action onClick)
    {
        const float width = 860f, height = 112f;
        // Icon and label are left empty because the glyph, caption and pill are placed by hand
        // below.
        var button = UiKit.Button(window, name, UiPlace.At(0.5f, 1f, width, height, 0f, -610f - row * 128f), UiPalette.PanelLight, "", "", onClick, clickSound: false);
        var face = button.transform;
        var view = button.gameObject.AddComponent<SettingsSwitch>();
        // The cast requires the button's target graphic to be an Image; another graphic type would
        // throw here, while the screen is being built.
        view.Background = (Image)button.targetGraphic!;
        view.GlyphName = glyph;
        view.Glyph = UiKit.Icon(face, glyph, UiPlace.At(0f, 0.5f, 80f, 80f, 30f), UiPalette.Text);
        UiKit.Label(face, "Caption", caption, UiPalette.Body, UiPlace.At(0f, 0.5f, 520f, height, 140f), TextAnchor.MiddleLeft);
        view.StatePill = UiKit.Panel(face, "State", UiPlace.At(1f, 0.5f, 170f, 76f, -24f), UiPalette.Success, 38f, shadow: false);
        // The pill is built showing ON whatever the setting is, so the real state has to be
        // written to it before the player sees the row.
        view.StateText = UiKit.Label(view.StatePill.transform, "Label", SettingsSwitch.OnText, UiPalette.Small, UiPlace.Centre(170f, 76f));
        return view;
    }

    /// <summary>
    /// Lays the text out from the window's top and the controls from its bottom: status line,
    /// delete button, then the analytics switch. The switch is built reading ON, so its image, text
    /// and icon are kept for the pop-up to update.
    /// </summary>
    public static PrivacyPopup BuildPrivacyPopup(Transform parent)
    {
        var popup = MenuObject<PrivacyPopup>(parent, "Privacy_Popup");
        var window = Window(popup.transform, "PRIVACY", 900f, 1080f, UiPalette.Text, opaque: true);
        CloseButton(window, popup.Hide_Popup, clickSound: true);
        for (int i = 0; i < PrivacyLines.Length; i++)
        {
            var line = UiKit.Label(window, "Line", PrivacyLines[i], UiPalette.Small, UiPlace.At(0.5f, 1f, 800f, 60f, 0f, -200f - i * 66f));
            line.color = i == 0 ? UiPalette.Text : UiPalette.TextMuted;
        }
        var toggle = UiKit.Button(window, "Analytics_Switch", UiPlace.At(0.5f, 0f, 680f, 140f, 0f, 330f), UiPalette.Success, "check", "ANALYTICS: ON", popup.AnalyticsSwitchClicked);
        popup.AnalyticsSwitch = (Image)toggle.targetGraphic!;
        popup.AnalyticsStateText = toggle.GetComponentInChildren<Text>(true);
        // Looks the icon up by child name, so it depends on UiKit.Button calling that child
        // "Icon".
        popup.AnalyticsIcon = toggle.transform.Find("Icon").GetComponent<Image>();
        UiKit.Button(window, "Delete_Button", UiPlace.At(0.5f, 0f, 680f, 140f, 0f, 160f), UiPalette.Danger, "close", "DELETE DATA", popup.DeleteAnalyticsClicked);
        popup.StatusText = UiKit.Label(window, "Status", "", UiPalette.Small, UiPlace.At(0.5f, 0f, 800f, 80f, 0f, 50f));
        popup.StatusText.color = UiPalette.Coin;
        popup.Confirm = BuildConfirmPopup(parent);
        return popup;
    }

    /// <summary>
    /// A yes/no question in an opaque window over the pop-up that asks it. The cancelling button is the safe
    /// choice a stray confirm or back key takes.
    /// </summary>
    public static ConfirmPopup BuildConfirmPopup(Transform parent)
    {
        var popup = MenuObject<ConfirmPopup>(parent, "Confirm_Popup");
        var window = Window(popup.transform, "ARE YOU SURE?", 860f, 620f, UiPalette.Coin, opaque: true);
        popup.QuestionText = UiKit.Label(window, "Question", "", UiPalette.Small * 1.1f, UiPlace.Centre(780f, 120f, 0f, 40f));
        // The buttons are 340 wide and centred 190 to either side, spanning -360 to -20 and 20 to
        // 360, which leaves a gap of 40 between them.
        var cancel = UiKit.Button(window, "Cancel_Button", UiPlace.At(0.5f, 0f, 340f, 140f, -190f, 60f), UiPalette.PanelLight, "", "KEEP", popup.CancelClicked);
        cancel.isDefault = cancel.isCancel = true;
        // Both labels are kept so that "KEEP" and "YES" can be replaced with words that suit the
        // question, whose own text starts empty.
        popup.CancelLabel = cancel.GetComponentInChildren<Text>(true);
        var confirm = UiKit.Button(window, "Confirm_Button", UiPlace.At(0.5f, 0f, 340f, 140f, 190f, 60f), UiPalette.Danger, "", "YES", popup.ConfirmClicked);
        popup.ConfirmLabel = confirm.GetComponentInChildren<Text>(true);
        return popup;
    }

    /// <summary>The seasonal offer of one bonus destination; the content sets <see cref="Spooky_Popup.Spooky_Town"/>.</summary>
    public static Spooky_Popup BuildSpookyPopup(Transform parent)
    {
        var popup = MenuObject<Spooky_Popup>(parent, "Spooky_Popup");
        var window = Window(popup.transform, "SPOOKY TOWN", 980f, 1000f, UiPalette.Primary);
        // An offer nobody asked for: confirm declines it, so a stray key press never sends the player away.
        CloseButton(window, popup.Hide, clickSound: true).isDefault = true;
        UiKit.Icon(window, "pumpkin", UiPlace.Centre(300f, 300f, 0f, 90f), UiPalette.Primary);
        UiKit.Label(window, "Caption", "A haunted bonus trip for the season!", UiPalette.Small * 1.15f, UiPlace.Centre(900f, 80f, 0f, -120f));
        var go = UiKit.Button(window, "Go_Button", UiPlace.At(0.5f, 0f, 560f, 170f, 0f, 80f), UiPalette.Success, "travel", "FLY THERE", popup.Button_Clicked, clickSound: false);
        // The badge is kept in a field so the pop-up can reach it apart from the button it marks.
        popup.AdvertBadge = AdvertBadge(go.transform);
        return popup;
    }
}
