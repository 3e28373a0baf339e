using Hookline.Engine.Audio;

namespace Hookline.Content.Audio;

/// <summary>
/// The generated sounds as engine clips, made once per process. Their samples are made on first use (a sound
/// device asks for them, a silent run never does); <see cref="PrepareSamples"/> makes them ahead on all cores.
/// </summary>
public static class SoundLibrary
{
    static readonly Lazy<IReadOnlyList<(AudioClip clip, bool loop)>> clips = new(Create);

    public static IReadOnlyList<(AudioClip clip, bool loop)> Clips => clips.Value;

    /// <summary>Makes every clip's samples, in parallel; returns once they are all there.</summary>
    public static void PrepareSamples() => Parallel.ForEach(Clips, c => _ = c.clip.data);

    static IReadOnlyList<(AudioClip, bool)> Create() =>
        SoundBank.All().Select(s => (AudioClip.CreateDeferred(s.Name, s.SampleCount, 1, Synth.SampleRate, s.Synthesize), s.Loop)).ToList();
}
