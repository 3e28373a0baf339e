namespace Hookline.Game;

public class Audio_Control : Behaviour
{
    /// <summary>Plays nothing: the medium preset is reached only through <see cref="Play_Haptic_Step"/>.</summary>
    public void Play_Haptic_Medium() { }
}
