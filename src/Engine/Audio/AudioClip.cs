using Hookline.Engine.Core;

namespace Hookline.Engine.Audio;

/// <summary>
/// A sound: 32-bit float PCM samples in [-1, 1], channels interleaved, at <see cref="frequency"/> frames
/// per second. A clip made by <see cref="CreateDeferred"/> knows its length at once and makes its samples
/// on first use of <see cref="data"/> (a silent backend never asks for them).
/// </summary>
public sealed class AudioClip
{
    readonly Lazy<float[]> samplesOnce;

    AudioClip(string name, Lazy<float[]> data, int frames, int channels, int frequency)
    {
        this.name = name;
        samplesOnce = data;
        samples = frames;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name { get; }

    /// <summary>The interleaved samples; do not change them while the clip plays. Safe to read from any thread.</summary>
    public float[] data => samplesOnce.Value;

    /// <summary>Whether the samples exist yet (always for a clip made from samples).</summary>
    public bool hasSamples => samplesOnce.IsValueCreated;

    public int channels { get; }

    /// <summary>Sample rate in frames per second.</summary>
    public int frequency { get; }

    /// <summary>Length in frames (samples per channel).</summary>
    public int samples { get; }

    /// <summary>Length in seconds.</summary>
    public float length => (float)samples / frequency;

    /// <summary>
    /// A clip from interleaved samples. Bad arguments give a clear log line and a safe clip: no samples
    /// means an empty clip, channels below 1 mean mono, a rate below 1 means 44100.
    /// </summary>
    public static AudioClip Create(string name, float[]? data, int channels, int frequency)
    {
        name ??= "";
        if (data == null)
        {
            Log.Warning($"AudioClip \"{name}\": no samples; the clip is empty.");
            data = Array.Empty<float>();
        }
        if (channels < 1)
        {
            Log.Warning($"AudioClip \"{name}\": {channels} channels; using mono.");
            channels = 1;
        }
        if (frequency < 1)
        {
            Log.Warning($"AudioClip \"{name}\": sample rate {frequency}; using 44100.");
            frequency = 44100;
        }
        return new AudioClip(name, new Lazy<float[]>(data), data.Length / channels, channels, frequency);
    }

    /// <summary>
    /// A clip of <paramref name="frames"/> frames whose samples <paramref name="synthesize"/> makes on first use.
    /// Samples of another length than announced are cut or padded with silence, and a failing
    /// <paramref name="synthesize"/> gives silence, each with a log line.
    /// </summary>
    public static AudioClip CreateDeferred(string name, int frames, int channels, int frequency, Func<float[]> synthesize)
    {
        var clip = Create(name, Array.Empty<float>(), channels, frequency);
        frames = Math.Max(0, frames);
        int length = frames * clip.channels;
        var data = new Lazy<float[]>(() => Fit(clip.name, Synthesize(clip.name, synthesize), length), LazyThreadSafetyMode.ExecutionAndPublication);
        return new AudioClip(clip.name, data, frames, clip.channels, clip.frequency);
    }

    static float[] Synthesize(string name, Func<float[]> synthesize)
    {
        try { return synthesize() ?? Array.Empty<float>(); }
        catch (Exception e)
        {
            Log.Error($"AudioClip \"{name}\": making the samples failed; the clip is silent. {e}");
            return Array.Empty<float>();
        }
    }

    static float[] Fit(string name, float[] data, int length)
    {
        if (data.Length == length) return data;
        Log.Warning($"AudioClip \"{name}\": {data.Length} samples made, {length} announced; fitted to the announced length.");
        Array.Resize(ref data, length);
        return data;
    }

    /// <summary>A silent mono clip of the given length (placeholders, tests).</summary>
    public static AudioClip CreateSilent(string name, float seconds, int frequency = 22050) =>
        Create(name, new float[Math.Max(0, (int)MathF.Round(seconds * frequency))], 1, frequency);

    public override string ToString() => FormattableString.Invariant($"AudioClip \"{name}\" ({length:0.###} s, {channels} ch, {frequency} Hz)");
}
