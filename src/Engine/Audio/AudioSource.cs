using Hookline.Engine.Core;

namespace Hookline.Engine.Audio;

/// <summary>
/// Plays a clip. <see cref="Play"/> starts it from the beginning (restarting it if it plays);
/// <see cref="PlayOneShot"/> adds an independent, non-looping voice. Volume, pitch, mute and loop
/// apply at once to everything the source is playing, without restarting it. Disabling or destroying
/// the source stops it. Unlike the conventional default, <see cref="playOnAwake"/> is off, so sources
/// built in code stay quiet until asked.
/// </summary>
public sealed class AudioSource : Behaviour
{
    struct OneShot
    {
        public int voice;
        public float volumeScale;
    }

    AudioClip? clipValue;
    bool loopValue, muteValue;
    float pitchValue = 1f, volumeValue = 1f;
    int voice;
    bool paused;
    List<OneShot> oneShots = new();

    public AudioClip? clip { get => clipValue; set => clipValue = value; }

    public bool loop { get => loopValue; set { loopValue = value; Push(); } }
    public bool mute { get => muteValue; set { muteValue = value; Push(); } }

    /// <summary>Playback speed (1 = normal); negative values are treated as 0.</summary>
    public float pitch { get => pitchValue; set { pitchValue = float.IsNaN(value) ? 1f : value; Push(); } }

    /// <summary>Volume in [0, 1].</summary>
    public float volume { get => volumeValue; set { volumeValue = float.IsNaN(value) ? 0f : Mathf.Clamp01(value); Push(); } }

    /// <summary>Start playing when the source becomes enabled and active.</summary>
    public bool playOnAwake { get; set; }

    /// <summary>Whether the clip or a one-shot is sounding (muted counts, paused does not).</summary>
    public bool isPlaying
    {
        get
        {
            if (paused) return false;
            if (voice != 0 && Backend.IsPlaying(voice)) return true;
            for (int i = 0; i < oneShots.Count; i++)
                if (Backend.IsPlaying(oneShots[i].voice)) return true;
            return false;
        }
    }

    /// <summary>Position of the clip started by <see cref="Play"/>, in seconds; setting it while playing jumps there.</summary>
    public float time
    {
        get => voice != 0 ? Backend.GetTime(voice) : 0f;
        set
        {
            if (voice == 0 || clipValue == null || !Backend.IsPlaying(voice)) return;
            Backend.Stop(voice);
            voice = Backend.Play(clipValue, Settings(1f), float.IsNaN(value) ? 0f : value);
            if (paused) Backend.SetPaused(voice, true);
        }
    }

    public void Play()
    {
        if (clipValue == null)
        {
            Log.Warning($"{Log.Describe(this)}: Play without a clip.");
            return;
        }
        StopMain();
        paused = false;
        voice = Backend.Play(clipValue, Settings(1f), 0f);
        ResumeOneShots();
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once on top of whatever the source plays, at volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip == null)
        {
            Log.Warning($"{Log.Describe(this)}: PlayOneShot without a clip.");
            return;
        }
        PruneOneShots();
        float scale = float.IsNaN(volumeScale) ? 0f : MathF.Max(0f, volumeScale);
        var s = Settings(scale) with { loop = false };
        oneShots.Add(new OneShot { voice = Backend.Play(oneShotClip, s, 0f), volumeScale = scale });
    }

    public void Stop()
    {
        StopMain();
        for (int i = 0; i < oneShots.Count; i++) Backend.Stop(oneShots[i].voice);
        oneShots.Clear();
        paused = false;
    }

    /// <summary>Holds everything the source plays at its position; <see cref="UnPause"/> continues.</summary>
    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    internal override void EngineEnable()
    {
        base.EngineEnable();
        if (playOnAwake && clipValue != null) Play();
    }

    internal override void EngineDisable()
    {
        Stop();
        base.EngineDisable();
    }

    internal override void EngineCloned()
    {
        voice = 0;
        paused = false;
        oneShots = new List<OneShot>();
        base.EngineCloned();
    }

    static IAudioBackend Backend => AudioSystem.Current.backend;

    AudioVoiceSettings Settings(float volumeScale) => new(volumeValue * volumeScale, MathF.Max(0f, pitchValue), muteValue, loopValue);

    void Push()
    {
        if (voice != 0) Backend.Update(voice, Settings(1f));
        for (int i = 0; i < oneShots.Count; i++)
            Backend.Update(oneShots[i].voice, Settings(oneShots[i].volumeScale) with { loop = false });
    }

    void SetPaused(bool value)
    {
        if (paused == value) return;
        paused = value;
        if (voice != 0) Backend.SetPaused(voice, value);
        for (int i = 0; i < oneShots.Count; i++) Backend.SetPaused(oneShots[i].voice, value);
    }

    void ResumeOneShots()
    {
        for (int i = 0; i < oneShots.Count; i++) Backend.SetPaused(oneShots[i].voice, false);
    }

    void StopMain()
    {
        if (voice == 0) return;
        Backend.Stop(voice);
        voice = 0;
    }

    void PruneOneShots()
    {
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (!Backend.IsPlaying(oneShots[i].voice)) oneShots.RemoveAt(i);
    }
}
