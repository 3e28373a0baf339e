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
public sealed class PlayerSettings
{
    public const string SFXKey = "Settings_SFX_On";
    public const string MusicKey = "Settings_Music_On";
    public const string HapticsKey = "Settings_Haptics_On";
    public const string MasterVolumeKey = "Settings_Master_Volume";
    public const string MusicVolumeKey = "Settings_Music_Volume";
    public const string SFXVolumeKey = "Settings_SFX_Volume";
    public const string ScreenShakeKey = "Settings_Screen_Shake_On";
    public const string ReducedMotionKey = "Settings_Reduced_Motion_On";
    public const string ShowGhostKey = "Show_Ghost";
    /// <summary>Volumes are stored as whole percentages.</summary>
    const int FullVolume = 100;

    /// <summary>The settings in force; a new engine run starts with the defaults (see <see cref="ClassWideState"/>).</summary>
    public static PlayerSettings Current { get; internal set; } = new();

    public bool SFX_On = true;
    public bool Music_On = true;
    public bool Haptics_On = true;
    /// <summary>Volumes in [0, 1].</summary>
    public float MasterVolume = 1f;
    public float MusicVolume = 1f;
    public float SFXVolume = 1f;
    public bool ScreenShakeOn = true;
    public bool ReducedMotion = false;
    public bool ShowGhost = true;

    public void Load()
    {
        SFX_On = ReadSwitch(SFXKey, true);
        Music_On = ReadSwitch(MusicKey, true);
        Haptics_On = ReadSwitch(HapticsKey, true);
        MasterVolume = ReadVolume(MasterVolumeKey);
        MusicVolume = ReadVolume(MusicVolumeKey);
        SFXVolume = ReadVolume(SFXVolumeKey);
        ScreenShakeOn = ReadSwitch(ScreenShakeKey, true);
        ReducedMotion = ReadSwitch(ReducedMotionKey, false);
        ShowGhost = ReadSwitch(ShowGhostKey, true);
    }

    public void Save()
    {
        WriteSwitch(SFXKey, SFX_On);
        WriteSwitch(MusicKey, Music_On);
        WriteSwitch(HapticsKey, Haptics_On);
        WriteVolume(MasterVolumeKey, MasterVolume);
        WriteVolume(MusicVolumeKey, MusicVolume);
        WriteVolume(SFXVolumeKey, SFXVolume);
        WriteSwitch(ScreenShakeKey, ScreenShakeOn);
        WriteSwitch(ReducedMotionKey, ReducedMotion);
        WriteSwitch(ShowGhostKey, ShowGhost);
    }

    /// <summary>Hands the switches and volumes to the game's audio and the engine's master volume.</summary>
    public void Apply()
    {
        AudioSystem.Current.masterVolume = MasterVolume;
        var audio = Tamsel.Audio_Control;
        if (audio == null) return;
        audio.Set_SFX_On(SFX_On);
        audio.Set_Music_On(Music_On);
        audio.SetLayerVolume(Audio_Control.e_Audio_Layers.SFX, SFXVolume);
        audio.SetLayerVolume(Audio_Control.e_Audio_Layers.Music, MusicVolume);
        audio.Haptics_On = Haptics_On;
    }

    static bool ReadSwitch(string key, bool fallback) => Prefs.GetInt(key, fallback ? 1 : 0) != 0;

    static float ReadVolume(string key) => Math.Clamp(Prefs.GetInt(key, FullVolume), 0, FullVolume) / (float)FullVolume;

    static void WriteSwitch(string key, bool on) => Prefs.SetInt(key, on ? 1 : 0);

    static void WriteVolume(string key, float volume) =>
        Prefs.SetInt(key, (int)MathF.Round(Math.Clamp(volume, 0f, 1f) * FullVolume));
}
