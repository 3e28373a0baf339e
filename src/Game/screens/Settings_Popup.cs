using Hookline.Engine.Audio;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The player's settings (<see cref="PlayerSettings"/>): master, music and effects volumes, the sound, music
/// and vibration switches, screen shake, reduced motion and the ghost rider. A change takes effect at once; the
/// settings are stored when the pop-up closes (or the game ends while it is open) and applied again at the next start. A switch that is off shows a
/// struck-through glyph and OFF; a volume whose switch is off, or the master volume while the window's mute is
/// on, reads OFF or MUTED instead of its percentage.
/// </summary>
public class Settings_Popup : Behaviour
{
    public const string SFXKey = PlayerSettings.SFXKey;
    public const string MusicKey = PlayerSettings.MusicKey;
    public const string HapticsKey = PlayerSettings.HapticsKey;
    public const string MutedText = "MUTED (M)";

    public Image SFX_Icon;
    public Image Music_Icon;
    public Image Haptics_Icon;
    public SettingsSwitch SFXSwitch, MusicSwitch, HapticsSwitch, ShakeSwitch, MotionSwitch, GhostSwitch;
    public Slider MasterSlider, MusicSlider, SFXSlider;
    public Text MasterValue, MusicValue, SFXValue;
    public PrivacyPopup PrivacyPopup;

    bool shownMuted;
    Action saveOnQuit;

    static PlayerSettings Model => PlayerSettings.Current;

    public bool SFX_On => Model.SFX_On;
    public bool Music_On => Model.Music_On;
    public bool Haptics_On => Model.Haptics_On;

    public void Show_Popup()
    {
        Load_Settings();
        Update_Icons();
        gameObject.SetActive(true);
        PlayClick();
        ScaleAnimation.OpenWindow(gameObject);
    }

    public void Hide_Popup()
    {
        Save_Settings();
        gameObject.SetActive(false);
        PlayClick();
    }

    public void SFX_Button_Clicked() => Switch(ref Model.SFX_On);
    public void Music_Button_Clicked() => Switch(ref Model.Music_On);
    public void Haptics_Button_Clicked() => Switch(ref Model.Haptics_On);
    public void ScreenShakeClicked() => Switch(ref Model.ScreenShakeOn);
    public void ReducedMotionClicked() => Switch(ref Model.ReducedMotion);
    public void ShowGhostClicked() => Switch(ref Model.ShowGhost);

    /// <summary>Bound to the sliders: reads all three, applies them and shows them.</summary>
    public void VolumeChanged()
    {
        if (MasterSlider != null) Model.MasterVolume = MasterSlider.value;
        if (MusicSlider != null) Model.MusicVolume = MusicSlider.value;
        if (SFXSlider != null) Model.SFXVolume = SFXSlider.value;
        Settings_Changed();
    }

    /// <summary>Opens the privacy panel of the local services.</summary>
    public void ShowQuenbySettings()
    {
        if (PrivacyPopup != null) PrivacyPopup.Show_Popup();
    }

    /// <summary>While open, the game ending (the window closed over it) stores the settings as closing it would.</summary>
    protected override void OnEnable() => Application.quitting += saveOnQuit ??= Save_Settings;

    protected override void OnDisable() => Application.quitting -= saveOnQuit;

    /// <summary>Applies the stored settings; run once when the game starts.</summary>
    public void Load_Settings_On_Game_Start()
    {
        Load_Settings();
        Settings_Changed();
    }

    /// <summary>The window's mute can change while the pop-up is open.</summary>
    protected override void Update()
    {
        if (shownMuted != AudioSystem.Current.muted) Update_Icons();
    }

    void Switch(ref bool flag)
    {
        flag = !flag;
        Settings_Changed();
        PlayClick();
    }

    internal void Load_Settings() => Model.Load();

    internal void Save_Settings() => Model.Save();

    internal void Update_Icons()
    {
        Show(SFXSwitch, Model.SFX_On);
        Show(MusicSwitch, Model.Music_On);
        Show(HapticsSwitch, Model.Haptics_On);
        Show(ShakeSwitch, Model.ScreenShakeOn);
        Show(MotionSwitch, Model.ReducedMotion);
        Show(GhostSwitch, Model.ShowGhost);
        shownMuted = AudioSystem.Current.muted;
        Show(MasterSlider, MasterValue, Model.MasterVolume, shownMuted ? MutedText : null);
        Show(MusicSlider, MusicValue, Model.MusicVolume, Model.Music_On ? null : SettingsSwitch.OffText);
        Show(SFXSlider, SFXValue, Model.SFXVolume, Model.SFX_On ? null : SettingsSwitch.OffText);
    }

    internal void Settings_Changed()
    {
        Update_Icons();
        Model.Apply();
    }

    static void Show(SettingsSwitch view, bool on)
    {
        if (view != null) view.Show(on);
    }

    /// <summary>The slider at <paramref name="volume"/>; its label gives the percentage, or <paramref name="silenced"/> when set.</summary>
    static void Show(Slider slider, Text label, float volume, string silenced)
    {
        if (slider != null) slider.SetValueWithoutNotify(volume);
        if (label != null) label.text = silenced ?? $"{(int)MathF.Round(volume * 100f)}%";
    }

    static void PlayClick()
    {
        if (Tamsel.Audio_Control != null) Tamsel.Audio_Control.Play_Menu_Click();
    }
}
