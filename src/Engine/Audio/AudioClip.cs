using Hookline.Engine.Core;

namespace Hookline.Engine.Audio;

/// <summary>
/// A sound: 32-bit float PCM samples in [-1, 1], channels interleaved, at <see cref="frequency"/> frames
/// per second.
/// </summary>
public sealed class AudioClip
{
    AudioClip(string name, float[] data, int channels, int frequency)
    {
        this.name = name;
        this.data = data;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name { get; }

    /// <summary>The interleaved samples; do not change them while the clip plays.</summary>
    public float[] data { get; }

    public int channels { get; }

    /// <summary>Sample rate in frames per second.</summary>
    public int frequency { get; }

    /// <summary>Length in frames (samples per channel).</summary>
    public int samples => data.Length / channels;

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
        return new AudioClip(name, data, channels, frequency);
    }

    /// <summary>A silent mono clip of the given length (placeholders, tests).</summary>
    public static AudioClip CreateSilent(string name, float seconds, int frequency = 22050) =>
        Create(name, new float[Math.Max(0, (int)MathF.Round(seconds * frequency))], 1, frequency);

    public override string ToString() => FormattableString.Invariant($"AudioClip \"{name}\" ({length:0.###} s, {channels} ch, {frequency} Hz)");
}
