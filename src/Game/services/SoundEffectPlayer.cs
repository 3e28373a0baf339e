namespace Hookline.Game;

/// <summary>Plays one named sound on the effects layer on request.</summary>
public class SoundEffectPlayer : Behaviour
{
    public string soundName;

    public void PlaySound() => Tamsel.Audio_Control.Play(soundName, false, Audio_Control.e_Audio_Layers.SFX);
}
