namespace Hookline.Game;

/// <summary>The race's sounds and haptics by name; silent when there is no audio control.</summary>
public static class RaceSound
{
    /// <summary>A sound on the effects layer, not looping.</summary>
    public static void Play(string name)
    {
        if (Tamsel.Audio_Control != null) Tamsel.Audio_Control.Play(name, false, Audio_Control.e_Audio_Layers.SFX);
    }

    public static void PlayMusic(string name)
    {
        if (Tamsel.Audio_Control != null && !string.IsNullOrEmpty(name)) Tamsel.Audio_Control.Play(name, true, Audio_Control.e_Audio_Layers.Music);
    }

    public static void Stop(string name)
    {
        if (Tamsel.Audio_Control != null && !string.IsNullOrEmpty(name)) Tamsel.Audio_Control.Stop(name);
    }

    public static void Fail()
    {
        if (Tamsel.Audio_Control == null) return;
        Tamsel.Audio_Control.Play_Fail();
        Tamsel.Audio_Control.Play_Haptic_Failure();
    }

    public static void Success()
    {
        if (Tamsel.Audio_Control == null) return;
        Tamsel.Audio_Control.Play_Success();
        Tamsel.Audio_Control.Play_Haptic_Success();
    }
}
