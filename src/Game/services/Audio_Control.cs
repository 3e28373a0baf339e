using System.Collections;
using Hookline.Engine.Audio;
using Hookline.Engine.Services;

namespace Hookline.Game;

/// <summary>
/// Plays every sound by name and vibrates the device by preset. Sounds are the sound sources on this object and its
/// active descendants, each named after its sound (the first of a name wins). A sound plays on the effects or the
/// music layer; muting a layer also mutes its sounds that are already playing. Each layer has a volume (the
/// player's) that scales the authored volume of its sounds, those already playing included.
/// </summary>
public class Audio_Control : Behaviour
{
    public enum e_Audio_Layers { SFX = 0, Music = 1 }

    const float ContinuousHapticInterval = 0.12f;

    public List<AudioSource> Audio_Sources;
    public bool Haptic_Continuous_Active;
    public bool Haptics_On = true;
    public List<List<AudioSource>> Audio_Layers;
    public List<bool> Audio_Layer_States;
    /// <summary>The player's volume of each layer, in [0, 1].</summary>
    public List<float> AudioLayerVolumes;

    readonly List<AudioSource> held = new();
    readonly Dictionary<AudioSource, float> authoredVolumes = new(ReferenceEqualityComparer.Instance);

    protected override void Awake()
    {
        Audio_Sources = new List<AudioSource>(GetComponentsInChildren<AudioSource>());
        int layers = Enum.GetValues<e_Audio_Layers>().Length;
        Audio_Layers = new List<List<AudioSource>>(layers);
        Audio_Layer_States = new List<bool>(layers);
        AudioLayerVolumes = new List<float>(layers);
        for (int i = 0; i < layers; i++)
        {
            Audio_Layers.Add(new List<AudioSource>());
            Audio_Layer_States.Add(true);
            AudioLayerVolumes.Add(1f);
        }
        foreach (var source in Audio_Sources) authoredVolumes.TryAdd(source, source.volume);
    }

    /// <summary>Plays the named sound from the beginning (a playing one restarts); an unknown name is ignored.</summary>
    public void Play(string name, bool loop, e_Audio_Layers layer)
    {
        var source = Prepare(name, layer);
        if (source == null) return;
        source.loop = loop;
        source.Play();
    }

    /// <summary>Plays the named sound at a random pitch in [1 − <paramref name="randomize_pitch"/>, 1 + <paramref name="randomize_pitch"/>].</summary>
    public void Play(string name, float randomize_pitch, e_Audio_Layers layer)
    {
        var source = Prepare(name, layer);
        if (source == null) return;
        source.pitch = GameRandom.Range(1f - randomize_pitch, 1f + randomize_pitch);
        source.Play();
    }

    /// <summary>Finds the source, gives it its layer's mute and volume and registers it on the layer.</summary>
    AudioSource Prepare(string name, e_Audio_Layers layer)
    {
        var source = Find(name);
        if (source == null) return null;
        source.mute = !Audio_Layer_States[(int)layer];
        SetVolume(source, layer);
        var playing = Audio_Layers[(int)layer];
        if (!playing.Contains(source)) playing.Add(source);
        return source;
    }

    AudioSource Find(string name)
    {
        for (int i = 0; i < Audio_Sources.Count; i++)
        {
            var source = Audio_Sources[i];
            if (source != null && source.gameObject.name == name) return source;
        }
        return null;
    }

    /// <summary>Stops the named sound and takes it off every layer.</summary>
    public void Stop(string name)
    {
        var source = Find(name);
        if (source == null) return;
        source.Stop();
        foreach (var playing in Audio_Layers) playing.Remove(source);
    }

    /// <summary>Holds every sound playing now (the pause menu); sounds started afterwards play as usual.</summary>
    public void PauseAll()
    {
        for (int i = 0; i < Audio_Sources.Count; i++)
        {
            var source = Audio_Sources[i];
            if (source == null || !source.isPlaying) continue;
            source.Pause();
            held.Add(source);
        }
    }

    /// <summary>Plays on the sounds <see cref="PauseAll"/> held.</summary>
    public void ResumeAll()
    {
        for (int i = 0; i < held.Count; i++)
            if (held[i] != null) held[i].UnPause();
        held.Clear();
    }

    public void Set_SFX_On(bool sfx_on) => Set_Audio_Layer_State(e_Audio_Layers.SFX, !sfx_on);

    public void Set_Music_On(bool music_on) => Set_Audio_Layer_State(e_Audio_Layers.Music, !music_on);

    public void Set_Audio_Layer_State(e_Audio_Layers layer, bool muted)
    {
        Audio_Layer_States[(int)layer] = !muted;
        foreach (var source in Audio_Layers[(int)layer])
            if (source != null) source.mute = muted;
    }

    /// <summary>Sets the layer's volume (clamped to [0, 1]); its sounds that are playing follow at once.</summary>
    public void SetLayerVolume(e_Audio_Layers layer, float volume)
    {
        AudioLayerVolumes[(int)layer] = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        foreach (var source in Audio_Layers[(int)layer])
            if (source != null) SetVolume(source, layer);
    }

    void SetVolume(AudioSource source, e_Audio_Layers layer) =>
        source.volume = authoredVolumes.GetValueOrDefault(source, 1f) * AudioLayerVolumes[(int)layer];

    public void Play_Success() => PlayEffect("Success");
    public void Play_Airplane() => PlayEffect("Airplane");
    public void Play_Fail() => PlayEffect("Fail");
    public void Play_New_Item() => PlayEffect("New_Item");
    public void Play_Menu_Click() => PlayEffect("Menu_Click");
    public void Play_Buy_Item() => PlayEffect("Buy_Item");

    void PlayEffect(string name) => Play(name, false, e_Audio_Layers.SFX);

    public void Play_Haptic_Success() => PlayHaptic(HapticPreset.Success);
    public void Play_Haptic_Failure() => PlayHaptic(HapticPreset.Failure);
    public void Play_Haptic_Step() => PlayHaptic(HapticPreset.Medium);

    /// <summary>Plays nothing.</summary>
    public void Play_Haptic_Heavy() { }

    /// <summary>Plays nothing; the medium preset is reached only through <see cref="Play_Haptic_Step"/>.</summary>
    public void Play_Haptic_Medium() { }

    void PlayHaptic(HapticPreset preset)
    {
        if (Haptics_On) Services.Haptics.Play(preset);
    }

    /// <summary>Starts one more continuous sequence; all of them end once the flag is cleared.</summary>
    public void Play_Haptic_Continuous()
    {
        Haptic_Continuous_Active = true;
        StartPooledCoroutine(HapticContinuous());
    }

    public void Stop_Haptic_Continuous() => Haptic_Continuous_Active = false;

    IEnumerator HapticContinuous()
    {
        var wait = new WaitForSeconds(ContinuousHapticInterval);
        while (Haptic_Continuous_Active)
        {
            Play_Haptic_Medium();
            yield return wait;
        }
    }

    public void Set_Haptics_On(bool haptics_on) => Haptics_On = haptics_on;
}
