using Hookline.Engine.Storage;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// Sound effects, music and vibration switches. A switch takes effect on the audio at once; the three
/// flags are stored when the pop-up closes and applied again at the next start.
/// </summary>
public class Settings_Popup : Behaviour
{
    public const string SFX_Key = "Settings_SFX_On";
    public const string Music_Key = "Settings_Music_On";
    public const string Haptics_Key = "Settings_Haptics_On";
    const float Off_Opacity = 0.5f;

    public Image SFX_Icon;
    public Image Music_Icon;
    public Image Haptics_Icon;
    public bool SFX_On = true;
    public bool Music_On = true;
    public bool Haptics_On = true;
    public Privacy_Popup Privacy_Popup;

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

    public void SFX_Button_Clicked() => Switch(ref SFX_On);
    public void Music_Button_Clicked() => Switch(ref Music_On);
    public void Haptics_Button_Clicked() => Switch(ref Haptics_On);

    /// <summary>Opens the privacy panel of the local services.</summary>
    public void ShowQuenbySettings()
    {
        if (Privacy_Popup != null) Privacy_Popup.Show_Popup();
    }

    /// <summary>Applies the stored switches to the audio; run once when the game starts.</summary>
    public void Load_Settings_On_Game_Start()
    {
        Load_Settings();
        Settings_Changed();
    }

    void Switch(ref bool flag)
    {
        flag = !flag;
        Settings_Changed();
        Play_Click();
    }

    internal void Load_Settings()
    {
        SFX_On = Prefs.GetInt(SFX_Key, 1) != 0;
        Music_On = Prefs.GetInt(Music_Key, 1) != 0;
        Haptics_On = Prefs.GetInt(Haptics_Key, 1) != 0;
    }

    internal void Save_Settings()
    {
        Prefs.SetInt(SFX_Key, SFX_On ? 1 : 0);
        Prefs.SetInt(Music_Key, Music_On ? 1 : 0);
        Prefs.SetInt(Haptics_Key, Haptics_On ? 1 : 0);
    }

    internal void Update_Icons()
    {
        Set_Opacity(SFX_Icon, SFX_On);
        Set_Opacity(Music_Icon, Music_On);
        Set_Opacity(Haptics_Icon, Haptics_On);
    }

    internal void Settings_Changed()
    {
        Update_Icons();
        var audio = Tamsel.Audio_Control;
        if (audio == null) return;
        audio.Set_SFX_On(SFX_On);
        audio.Set_Music_On(Music_On);
        audio.Haptics_On = Haptics_On;
    }

    static void Set_Opacity(Image icon, bool on)
    {
        if (icon == null) return;
        var c = icon.color;
        c.a = on ? 1f : Off_Opacity;
        icon.color = c;
    }

    static void Play_Click()
    {
        if (Tamsel.Audio_Control != null) Tamsel.Audio_Control.Play_Menu_Click();
    }
}
