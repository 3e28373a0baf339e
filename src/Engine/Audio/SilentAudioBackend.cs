namespace Hookline.Engine.Audio;

/// <summary>
/// A backend that plays nothing but keeps time: each voice's position advances by the real frame time
/// times its pitch, a non-looping voice ends at the clip's end and a looping one wraps. Muting changes
/// nothing about the position. Voice records are pooled.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    sealed class Voice
    {
        public int id;
        public float length, time;
        public AudioVoiceSettings settings;
        public bool paused;
    }

    readonly List<Voice> playing = new();
    readonly Stack<Voice> free = new();
    int nextId;

    public int voiceCount => playing.Count;

    /// <summary>The last volume <see cref="SetMasterVolume"/> was given.</summary>
    public float masterVolume { get; private set; } = 1f;

    public void SetMasterVolume(float volume) => masterVolume = volume;

    public int Play(AudioClip clip, in AudioVoiceSettings settings, float startTime)
    {
        var v = free.Count > 0 ? free.Pop() : new Voice();
        v.id = ++nextId;
        v.length = clip.length;
        v.time = Math.Clamp(startTime, 0f, v.length);
        v.settings = settings;
        v.paused = false;
        playing.Add(v);
        return v.id;
    }

    public void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i >= 0) Release(i);
    }

    public void SetPaused(int voice, bool paused)
    {
        int i = IndexOf(voice);
        if (i >= 0) playing[i].paused = paused;
    }

    public void Update(int voice, in AudioVoiceSettings settings)
    {
        int i = IndexOf(voice);
        if (i >= 0) playing[i].settings = settings;
    }

    public bool IsPlaying(int voice) => IndexOf(voice) >= 0;

    public float GetTime(int voice)
    {
        int i = IndexOf(voice);
        return i >= 0 ? playing[i].time : 0f;
    }

    public void Advance(float realDeltaTime)
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var v = playing[i];
            if (v.paused) continue;
            v.time += realDeltaTime * MathF.Max(0f, v.settings.pitch);
            if (v.time < v.length) continue;
            if (v.settings.loop && v.length > 0f) v.time %= v.length;
            else Release(i);
        }
    }

    int IndexOf(int voice)
    {
        if (voice <= 0) return -1;
        for (int i = 0; i < playing.Count; i++)
            if (playing[i].id == voice) return i;
        return -1;
    }

    void Release(int index)
    {
        var v = playing[index];
        playing.RemoveAt(index);
        free.Push(v);
    }
}
