using Hookline.Engine.Audio;
using Hookline.Engine.Storage;

namespace Hookline.Game;

/// <summary>
/// The player's settings, the one place that reads and writes their stored keys: the sound, music and vibration
/// switches (their keys and meaning unchanged), the master, music and effects volumes, screen shake, reduced
/// motion and the ghost rider. <see cref="Current"/> holds what is in force; <see cref="Apply"/> hands the sound
/// to the audio at once, the rest is read where it acts (<see cref="Object_Shake"/>, <see cref="Camera_Control"/>,
/// <see cref="AnimeSpeedLines"/>, the ghost). A switch off silences its layer whatever its volume says.
/// Stored values out of range are clamped; any non-zero switch value reads as on.
/// </summary>
public sealed class Player_Settings
{
    public const string SFX_Key = "Settings_SFX_On";
    public const string Music_Key = "Settings_Music_On";
    public const string Haptics_Key = "Settings_Haptics_On";
    public const string Master_Volume_Key = "Settings_Master_Volume";
    public const string Music_Volume_Key = "Settings_Music_Volume";
    public const string SFX_Volume_Key = "Settings_SFX_Volume";
    public const string Screen_Shake_Key = "Settings_Screen_Shake_On";
    public const string Reduced_Motion_Key = "Settings_Reduced_Motion_On";
    public const string Show_Ghost_Key = "Show_Ghost";
    /// <summary>Volumes are stored as whole percentages.</summary>
    const int Full_Volume = 100;

    /// <summary>The settings in force; a new engine run starts with the defaults (see <see cref="ClassWideState"/>).</summary>
    public static Player_Settings Current { get; internal set; } = new();

    public bool SFX_On = true;
    public bool Music_On = true;
    public bool Haptics_On = true;
    /// <summary>Volumes in [0, 1].</summary>
    public float Master_Volume = 1f;
    public float Music_Volume = 1f;
    public float SFX_Volume = 1f;
    public bool Screen_Shake_On = true;
    public bool Reduced_Motion = false;
    public bool Show_Ghost = true;

    public void Load()
    {
        SFX_On = Read_Switch(SFX_Key, true);
        Music_On = Read_Switch(Music_Key, true);
        Haptics_On = Read_Switch(Haptics_Key, true);
        Master_Volume = Read_Volume(Master_Volume_Key);
        Music_Volume = Read_Volume(Music_Volume_Key);
        SFX_Volume = Read_Volume(SFX_Volume_Key);
        Screen_Shake_On = Read_Switch(Screen_Shake_Key, true);
        Reduced_Motion = Read_Switch(Reduced_Motion_Key, false);
        Show_Ghost = Read_Switch(Show_Ghost_Key, true);
    }

    public void Save()
    {
        Write_Switch(SFX_Key, SFX_On);
        Write_Switch(Music_Key, Music_On);
        Write_Switch(Haptics_Key, Haptics_On);
        Write_Volume(Master_Volume_Key, Master_Volume);
        Write_Volume(Music_Volume_Key, Music_Volume);
        Write_Volume(SFX_Volume_Key, SFX_Volume);
        Write_Switch(Screen_Shake_Key, Screen_Shake_On);
        Write_Switch(Reduced_Motion_Key, Reduced_Motion);
        Write_Switch(Show_Ghost_Key, Show_Ghost);
    }

    /// <summary>Hands the switches and volumes to the game's audio and the engine's master volume.</summary>
    public void Apply()
    {
        AudioSystem.Current.masterVolume = Master_Volume;
        var audio = Tamsel.Audio_Control;
        if (audio == null) return;
        audio.Set_SFX_On(SFX_On);
        audio.Set_Music_On(Music_On);
        audio.Set_Layer_Volume(Audio_Control.e_Audio_Layers.SFX, SFX_Volume);
        audio.Set_Layer_Volume(Audio_Control.e_Audio_Layers.Music, Music_Volume);
        audio.Haptics_On = Haptics_On;
    }

    static bool Read_Switch(string key, bool fallback) => Prefs.GetInt(key, fallback ? 1 : 0) != 0;

    static float Read_Volume(string key) => Math.Clamp(Prefs.GetInt(key, Full_Volume), 0, Full_Volume) / (float)Full_Volume;

    static void Write_Switch(string key, bool on) => Prefs.SetInt(key, on ? 1 : 0);

    static void Write_Volume(string key, float volume) =>
        Prefs.SetInt(key, (int)MathF.Round(Math.Clamp(volume, 0f, 1f) * Full_Volume));
}
