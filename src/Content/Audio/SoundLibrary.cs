using Hookline.Engine.Audio;

namespace Hookline.Content.Audio;

/// <summary>The generated sounds as engine clips, made once per process (generation takes a moment).</summary>
public static class SoundLibrary
{
    static readonly Lazy<IReadOnlyList<(AudioClip clip, bool loop)>> clips = new(Create);

    public static IReadOnlyList<(AudioClip clip, bool loop)> Clips => clips.Value;

    static IReadOnlyList<(AudioClip, bool)> Create() =>
        SoundBank.All().Select(s => (AudioClip.Create(s.Name, s.Samples, 1, Synth.SampleRate), s.Loop)).ToList();
}
