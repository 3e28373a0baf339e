namespace Hookline.Content.Audio;

/// <summary>
/// Small building blocks for generated sound: oscillators, envelopes and a one-pole filter, all writing
/// into mono float buffers at <see cref="SampleRate"/>. Noise comes from a fixed-seed generator so every
/// build makes the same sounds.
/// </summary>
public static class Synth
{
    public const int SampleRate = 22050;

    public enum Wave { Sine, Square, Saw, Triangle, Noise }

    public static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];

    /// <summary>A tone gliding from <paramref name="fromHz"/> to <paramref name="toHz"/>, shaped by an attack/decay envelope.</summary>
    public static void Tone(float[] buf, float start, float length, Wave wave, float fromHz, float toHz, float gain,
        float attack = 0.005f, float release = 0.05f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        int s0 = (int)(start * SampleRate);
        int n = Math.Min((int)(length * SampleRate), buf.Length - s0);
        double phase = 0;
        uint noise = 0x9E3779B9u ^ (uint)(fromHz * 977);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SampleRate;
            float k = n > 1 ? (float)i / (n - 1) : 0f;
            float hz = fromHz * MathF.Pow(toHz / fromHz, k);
            if (vibratoHz > 0f) hz *= 1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t);
            phase += hz / SampleRate;
            buf[s0 + i] += gain * Envelope(t, length, attack, release) * Osc(wave, (float)(phase % 1.0), ref noise);
        }
    }

    /// <summary>Filtered noise (a hit, a whoosh): <paramref name="cutoff"/> from 0 (dull) to 1 (bright).</summary>
    public static void Noise(float[] buf, float start, float length, float gain, float cutoff, float attack = 0.002f, float release = 0.1f, uint seed = 1)
    {
        int s0 = (int)(start * SampleRate);
        int n = Math.Min((int)(length * SampleRate), buf.Length - s0);
        uint state = seed * 2654435761u + 1;
        float lp = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SampleRate;
            lp += cutoff * (Osc(Wave.Noise, 0, ref state) - lp);
            buf[s0 + i] += gain * Envelope(t, length, attack, release) * lp;
        }
    }

    /// <summary>Multiplies a stretch by a square pulse of <paramref name="hz"/> (rotor chop).</summary>
    public static void Chop(float[] buf, float hz, float depth)
    {
        for (int i = 0; i < buf.Length; i++)
        {
            float phase = i * hz / SampleRate % 1f;
            buf[i] *= 1f - depth * (phase < 0.5f ? 0f : 1f);
        }
    }

    /// <summary>Scales the buffer so its RMS loudness is <paramref name="rms"/>, then soft-clips peaks.</summary>
    public static float[] Normalize(float[] buf, float rms)
    {
        double sum = 0;
        foreach (var v in buf) sum += v * v;
        float current = (float)Math.Sqrt(sum / Math.Max(1, buf.Length));
        float k = current > 1e-6f ? rms / current : 0f;
        for (int i = 0; i < buf.Length; i++) buf[i] = MathF.Tanh(buf[i] * k);
        return buf;
    }

    /// <summary>Frequency of a note given in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    static float Envelope(float t, float length, float attack, float release)
    {
        float a = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        float r = release > 0f ? Math.Min(1f, (length - t) / release) : 1f;
        return Math.Max(0f, Math.Min(a, r));
    }

    static float Osc(Wave wave, float phase, ref uint state)
    {
        switch (wave)
        {
            case Wave.Sine: return MathF.Sin(2f * MathF.PI * phase);
            case Wave.Square: return phase < 0.5f ? 0.7f : -0.7f;
            case Wave.Saw: return 2f * phase - 1f;
            case Wave.Triangle: return 4f * MathF.Abs(phase - 0.5f) - 1f;
            default:
                state ^= state << 13; state ^= state >> 17; state ^= state << 5;
                return (state >> 8) / 8388608f - 1f;
        }
    }
}
