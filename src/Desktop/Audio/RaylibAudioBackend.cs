using Hookline.Engine.Audio;
using Hookline.Engine.Core;
using Raylib_cs;

namespace Hookline.Desktop.Audio;

/// <summary>
/// Plays the engine's voices on raylib's audio device. Each clip becomes one device sound (converted
/// once) and each voice an alias of it, so a clip can sound several times at once. Voice bookkeeping
/// (handles, position, end of a voice) is the silent backend's, so the game sees the same timing with
/// or without a device; this class only mirrors it on the device. Sounds always start at their
/// beginning (device sounds cannot seek); looping voices restart when the device sound ends.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    readonly SilentAudioBackend clock = new();
    readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> ended = new();
    readonly Stack<Voice> pool = new();

    sealed class Voice
    {
        public Sound Sound;
        public AudioVoiceSettings Settings;
        public bool Paused;
    }

    RaylibAudioBackend() { }

    /// <summary>Opens the default device; null (after one log line) when there is none.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        AlsaQuiet.Install();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Log.Warning("No audio device; the game plays silently.");
        return null;
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));

    public int Play(AudioClip clip, in AudioVoiceSettings settings, float startTime)
    {
        int id = clock.Play(clip, settings, startTime);
        if (clip.samples == 0) return id;
        var v = pool.Count > 0 ? pool.Pop() : new Voice();
        v.Sound = Raylib.LoadSoundAlias(SoundFor(clip));
        v.Settings = settings;
        v.Paused = false;
        Apply(v);
        Raylib.PlaySound(v.Sound);
        voices[id] = v;
        return id;
    }

    public void Stop(int voice)
    {
        clock.Stop(voice);
        Release(voice);
    }

    public void SetPaused(int voice, bool paused)
    {
        clock.SetPaused(voice, paused);
        if (!voices.TryGetValue(voice, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        if (paused) Raylib.PauseSound(v.Sound);
        else Raylib.ResumeSound(v.Sound);
    }

    public void Update(int voice, in AudioVoiceSettings settings)
    {
        clock.Update(voice, settings);
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Settings = settings;
        Apply(v);
    }

    public bool IsPlaying(int voice) => clock.IsPlaying(voice);

    public float GetTime(int voice) => clock.GetTime(voice);

    public void Advance(float realDeltaTime)
    {
        clock.Advance(realDeltaTime);
        ended.Clear();
        foreach (var (id, v) in voices)
        {
            if (!clock.IsPlaying(id)) ended.Add(id);
            else if (v.Settings.loop && !v.Paused && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
        }
        foreach (int id in ended) Release(id);
    }

    static void Apply(Voice v)
    {
        Raylib.SetSoundVolume(v.Sound, v.Settings.mute ? 0f : Math.Clamp(v.Settings.volume, 0f, 1f));
        Raylib.SetSoundPitch(v.Sound, MathF.Max(0.01f, v.Settings.pitch));
    }

    void Release(int id)
    {
        if (!voices.Remove(id, out var v)) return;
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
        pool.Push(v);
    }

    unsafe Sound SoundFor(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        var data = clip.data;
        var wave = new Wave
        {
            SampleCount = (uint)clip.samples,  // frames per channel in raylib 5.5
            SampleRate = (uint)clip.frequency,
            SampleSize = 32,
            Channels = (uint)clip.channels,
        };
        fixed (float* samples = data)
        {
            wave.Data = samples;
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        foreach (int id in voices.Keys.ToList()) Release(id);
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
