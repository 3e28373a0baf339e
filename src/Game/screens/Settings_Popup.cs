using Hookline.Engine.Audio;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The player's settings (<see cref="Player_Settings"/>): master, music and effects volumes, the sound, music
/// and vibration switches, screen shake, reduced motion and the ghost rider. A change takes effect at once; the
/// settings are stored when the pop-up closes and applied again at the next start. A switch that is off shows a
/// struck-through glyph and OFF; a volume whose switch is off, or the master volume while the window's mute is
/// on, reads OFF or MUTED instead of its percentage.
/// </summary>
public class Settings_Popup : Behaviour
{
    public const string SFX_Key = Player_Settings.SFX_Key;
    public const string Music_Key = Player_Settings.Music_Key;
    public const string Haptics_Key = Player_Settings.Haptics_Key;
    public const string Muted_Text = "MUTED (M)";

    public Image SFX_Icon;
    public Image Music_Icon;
    public Image Haptics_Icon;
    public Settings_Switch SFX_Switch, Music_Switch, Haptics_Switch, Shake_Switch, Motion_Switch, Ghost_Switch;
    public Slider Master_Slider, Music_Slider, SFX_Slider;
    public Text Master_Value, Music_Value, SFX_Value;
    public Privacy_Popup Privacy_Popup;

    bool shownMuted;

    static Player_Settings Model => Player_Settings.Current;

    public bool SFX_On => Model.SFX_On;
    public bool Music_On => Model.Music_On;
    public bool Haptics_On => Model.Haptics_On;

    public void Show_Popup()
    {
        Load_Settings();
        Update_Icons();
        gameObject.SetActive(true);
        Play_Click();
        Scale_Animation.Open_Window(gameObject);
    }

    public void Hide_Popup()
    {
        Save_Settings();
        gameObject.SetActive(false);
        Play_Click();
    }

    public void SFX_Button_Clicked() => Switch(ref Model.SFX_On);
    public void Music_Button_Clicked() => Switch(ref Model.Music_On);
    public void Haptics_Button_Clicked() => Switch(ref Model.Haptics_On);
    public void Screen_Shake_Clicked() => Switch(ref Model.Screen_Shake_On);
    public void Reduced_Motion_Clicked() => Switch(ref Model.Reduced_Motion);
    public void Show_Ghost_Clicked() => Switch(ref Model.Show_Ghost);

    /// <summary>Bound to the sliders: reads all three, applies them and shows them.</summary>
    public void Volume_Changed()
    {
        if (Master_Slider != null) Model.Master_Volume = Master_Slider.value;
        if (Music_Slider != null) Model.Music_Volume = Music_Slider.value;
        if (SFX_Slider != null) Model.SFX_Volume = SFX_Slider.value;
        Settings_Changed();
    }

    /// <summary>Opens the privacy panel of the local services.</summary>
    public void ShowQuenbySettings()
    {
        if (Privacy_Popup != null) Privacy_Popup.Show_Popup();
    }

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
        Play_Click();
    }

    internal void Load_Settings() => Model.Load();

    internal void Save_Settings() => Model.Save();

    internal void Update_Icons()
    {
        Show(SFX_Switch, Model.SFX_On);
        Show(Music_Switch, Model.Music_On);
        Show(Haptics_Switch, Model.Haptics_On);
        Show(Shake_Switch, Model.Screen_Shake_On);
        Show(Motion_Switch, Model.Reduced_Motion);
        Show(Ghost_Switch, Model.Show_Ghost);
        shownMuted = AudioSystem.Current.muted;
        Show(Master_Slider, Master_Value, Model.Master_Volume, shownMuted ? Muted_Text : null);
        Show(Music_Slider, Music_Value, Model.Music_Volume, Model.Music_On ? null : Settings_Switch.Off_Text);
        Show(SFX_Slider, SFX_Value, Model.SFX_Volume, Model.SFX_On ? null : Settings_Switch.Off_Text);
    }

    internal void Settings_Changed()
    {
        Update_Icons();
        Model.Apply();
    }

    static void Show(Settings_Switch view, bool on)
    {
        if (view != null) view.Show(on);
    }

    /// <summary>The slider at <paramref name="volume"/>; its label gives the percentage, or <paramref name="silenced"/> when set.</summary>
    static void Show(Slider slider, Text label, float volume, string silenced)
    {
        if (slider != null) slider.SetValueWithoutNotify(volume);
        if (label != null) label.text = silenced ?? $"{(int)MathF.Round(volume * 100f)}%";
    }

    static void Play_Click()
    {
        if (Tamsel.Audio_Control != null) Tamsel.Audio_Control.Play_Menu_Click();
    }
}
