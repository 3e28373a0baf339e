namespace Hookline.Engine.Audio;

/// <summary>How one voice sounds; changes apply to a playing voice without restarting it.</summary>
public readonly record struct AudioVoiceSettings(float volume, float pitch, bool mute, bool loop);

/// <summary>
/// Plays voices (one playing instance of a clip each) for the audio sources. The headless engine uses
/// <see cref="SilentAudioBackend"/>; the desktop plugs in its device. Voice handles are positive; 0 and
/// unknown handles are ignored by every call.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> at <paramref name="startTime"/> seconds; returns the voice's handle.</summary>
    int Play(AudioClip clip, in AudioVoiceSettings settings, float startTime);

    void Stop(int voice);

    /// <summary>Pauses or resumes a voice; a paused voice keeps its position.</summary>
    void SetPaused(int voice, bool paused);

    void Update(int voice, in AudioVoiceSettings settings);

    /// <summary>True until the voice is stopped or, when not looping, has played to its end (paused included).</summary>
    bool IsPlaying(int voice);

    /// <summary>The voice's position in the clip, in seconds.</summary>
    float GetTime(int voice);

    /// <summary>Scales every voice, in [0, 1] (the engine's master volume and mute).</summary>
    void SetMasterVolume(float volume);

    /// <summary>Called once per frame with the real (unscaled) frame time.</summary>
    void Advance(float realDeltaTime);
}
