/*
 * Describes sounds as recipes and renders them only on request. All turns each name into a
 * SynthSound whose length is known at once and whose Fill delegate holds the drawing steps.
 * Synthesize later runs Fill on a zeroed buffer, where Tone and Noise add their layers on top of
 * each other, and then scales the result to the wanted loudness. SoundLibrary may run these fills
 * in parallel, so a fill must write to nothing but the buffer it is given.
 */
using static Hookline.Content.Audio.Synth;

namespace Hookline.Content.Audio;

/// <summary>
/// A generated sound: its name, length and looping known at once, its mono samples at
/// <see cref="Synth.SampleRate"/> made by <see cref="Synthesize"/> (which takes a moment).
/// </summary>
public sealed record SynthSound(string Name, float Seconds, bool Loop, float Loudness, Action<float[]> Fill)
{
    /// <summary>The sample count <see cref="Synthesize"/> returns.</summary>
    public int SampleCount => Buffer(Seconds).Length;

    /// <summary>
    /// Every call fills a new array. Normalize measures RMS over the whole buffer, silence
    /// included, so gains inside a fill only balance its layers against each other, and trailing
    /// silence raises the scaling of the audible part.
    /// </summary>
    public float[] Synthesize()
    {
        var samples = Buffer(Seconds);
        Fill(samples);
        return Normalize(samples, Loudness);
    }
}

/// <summary>
/// Every sound the game plays, generated (no sound files). Effects are short and punchy and sit a little
/// under the music's loudness; music loops have one mood per environment.
/// </summary>
public static class SoundBank
{
    const float EffectLoudness = 0.22f;
    const float MusicLoudness = 0.16f;

    /// <summary>
    /// A name added here needs its own case in Effect, since an unmatched name falls through to the
    /// Jackpot sound.
    /// </summary>
    public static readonly string[] EffectNames =
    {
        "Coin", "DefaultHit", "Hook", "Heli", "Pop", "Success", "Airplane", "Fail", "New_Item",
        "Menu_Click", "Buy_Item", "Fiu", "Miss", "Jackpot",
    };

    public static readonly string[] MusicNames = { "Music_Day", "Music_Sunset", "Music_Night", "Music_Sea", "Music_Spooky" };

    /// <summary>The effects, then the music; each sound depends on its name alone.</summary>
    public static IReadOnlyList<SynthSound> All() =>
        EffectNames.Select(Effect).Concat(MusicNames.Select(Music)).ToList();

    static SynthSound Effect(string name)
    {
        switch (name)
        {
            case "Coin": return EffectOf(name, 0.3f, Coin);
            case "DefaultHit": return EffectOf(name, 0.3f, Hit);
            case "Hook": return EffectOf(name, 0.22f, Hook);
            // EffectOf makes one-shot sounds, so the loop flag is set on a copy of the record.
            case "Heli": return EffectOf(name, 1f, Heli) with { Loop = true };
            case "Pop": return Glide(name, 0.12f, 700, 180, 0.005f, 0.05f);
            case "Success": return Arpeggio(name, new[] { 3, 7, 10, 15 }, 0.11f, Wave.Triangle, 0.5f);
            case "Airplane": return EffectOf(name, 2.2f, Airplane);
            case "Fail": return Arpeggio(name, new[] { -2, -6, -9 }, 0.22f, Wave.Square, 0.35f);
            case "New_Item": return Sparkle(name);
            case "Menu_Click": return Glide(name, 0.05f, 1500, 1100, 0.001f, 0.03f);
            case "Buy_Item": return EffectOf(name, 0.6f, Register);
            case "Fiu": return Glide(name, 0.4f, 700, 1800, 0.02f, 0.12f);
            case "Miss": return EffectOf(name, 0.4f, Miss);
            default: return EffectOf(name, 1.4f, Jackpot);
        }
    }

    /// <summary>
    /// The length must cover what the fill draws, because Tone and Noise stop at the buffer's end
    /// and cut off the rest.
    /// </summary>
    static SynthSound EffectOf(string name, float seconds, Action<float[]> fill) => new(name, seconds, false, EffectLoudness, fill);

    /// <summary>One sine tone gliding between two pitches (pops, clicks, whistles).</summary>
    static SynthSound Glide(string name, float seconds, float fromHz, float toHz, float attack, float release) =>
        EffectOf(name, seconds, b => Tone(b, 0, seconds, Wave.Sine, fromHz, toHz, 1f, attack, release));

    static void Coin(float[] b)
    {
        Tone(b, 0, 0.07f, Wave.Square, Note(14), Note(14), 0.6f, 0.001f, 0.01f);
        Tone(b, 0.07f, 0.23f, Wave.Square, Note(19), Note(19), 0.6f, 0.001f, 0.18f);
    }

    static void Hit(float[] b)
    {
        Tone(b, 0, 0.25f, Wave.Sine, 140, 45, 1f, 0.001f, 0.2f);
        Noise(b, 0, 0.15f, 0.7f, 0.35f, 0.001f, 0.12f, 7);
    }

    static void Hook(float[] b)
    {
        Noise(b, 0, 0.18f, 0.5f, 0.6f, 0.002f, 0.15f, 3);
        Tone(b, 0, 0.2f, Wave.Triangle, 300, 1100, 0.7f, 0.002f, 0.08f);
    }

    static void Heli(float[] b)
    {
        Noise(b, 0, 1f, 0.8f, 0.15f, 0f, 0f, 11);
        Tone(b, 0, 1f, Wave.Saw, 55, 55, 0.25f, 0f, 0f);
        // Comes last because it multiplies what is already in the buffer: half of each pulse drops
        // to 20%. In one second the 14 Hz chop and the 55 Hz tone both complete whole cycles, and
        // neither layer fades, so the loop's seam keeps the beat.
        Chop(b, 14f, 0.8f);
    }

    /// <summary>A soft falling whiff, padded with silence so it sits under the hook's loudness.</summary>
    static void Miss(float[] b)
    {
        Noise(b, 0, 0.12f, 0.35f, 0.5f, 0.004f, 0.09f, 17);
        Tone(b, 0, 0.12f, Wave.Sine, 520, 230, 0.5f, 0.004f, 0.08f);
    }

    static void Airplane(float[] b)
    {
        Tone(b, 0, 2.2f, Wave.Saw, 95, 120, 0.5f, 0.4f, 0.8f, 6f, 0.02f);
        Noise(b, 0, 2.2f, 0.5f, 0.08f, 0.5f, 0.9f, 5);
    }

    /// <summary>
    /// The last note starts at step * (count - 1) and lasts step + tail, so it ends with the
    /// buffer. Success: 4 * 0.11 + 0.5 = 0.94 s, its last note starting at 0.33 s. Earlier notes
    /// last 1.5 steps and overlap the next by half a step.
    /// </summary>
    static SynthSound Arpeggio(string name, int[] notes, float step, Wave wave, float tail) =>
        EffectOf(name, step * notes.Length + tail, b => ArpeggioNotes(b, notes, step, wave, tail));

    static void ArpeggioNotes(float[] b, int[] notes, float step, Wave wave, float tail)
    {
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            Tone(b, i * step, last ? step + tail : step * 1.5f, wave, Note(notes[i]), Note(notes[i]), 0.6f, 0.003f, last ? tail : 0.05f);
        }
    }

    static SynthSound Sparkle(string name)
    {
        var arpeggio = Arpeggio(name, new[] { 10, 14, 17, 22, 26 }, 0.07f, Wave.Sine, 0.4f);
        return arpeggio with
        {
            Fill = b =>
            {
                // Calls the fill of the record that was copied, not the new one, so it doesn't
                // recurse. The shimmer joins before normalizing, so both layers share one loudness
                // target.
                arpeggio.Fill(b);
                Noise(b, 0, 0.7f, 0.15f, 0.9f, 0.05f, 0.4f, 9);
            },
        };
    }

    static void Register(float[] b)
    {
        Noise(b, 0, 0.08f, 0.6f, 0.7f, 0.001f, 0.05f, 13);
        Tone(b, 0.06f, 0.5f, Wave.Sine, Note(27), Note(27), 0.5f, 0.001f, 0.45f);
        Tone(b, 0.06f, 0.5f, Wave.Sine, Note(34), Note(34), 0.3f, 0.001f, 0.45f);
    }

    static void Jackpot(float[] b)
    {
        int[] run = { 3, 7, 10, 15, 19, 22, 27 };
        for (int i = 0; i < run.Length * 2; i++)
        {
            // The second pass through the run is an octave higher: i = 7 gives 3 + 12 = 15.
            int note = run[i % run.Length] + (i >= run.Length ? 12 : 0);
            Tone(b, i * 0.06f, 0.2f, Wave.Square, Note(note), Note(note), 0.35f, 0.002f, 0.12f);
        }
        Tone(b, 0.85f, 0.55f, Wave.Triangle, Note(27), Note(27), 0.6f, 0.005f, 0.5f);
    }

    /// <summary>A mood: tempo, chord roots (semitones from A4) and whether the chords are minor.</summary>
    sealed record Mood(float Bpm, int[] Roots, bool Minor, Wave Lead, int LeadOctave);

    static Mood MoodOf(string music) => music switch
    {
        "Music_Sunset" => new Mood(104, new[] { -2, -7, -4, -9 }, false, Wave.Triangle, 12),
        "Music_Night" => new Mood(118, new[] { 0, -4, -7, -2 }, true, Wave.Saw, 12),
        "Music_Sea" => new Mood(112, new[] { -9, -4, 0, -5 }, false, Wave.Sine, 24),
        "Music_Spooky" => new Mood(100, new[] { 0, -1, -5, -6 }, true, Wave.Triangle, 12),
        _ => new Mood(126, new[] { 3, -2, -9, -4 }, false, Wave.Square, 12),
    };

    const int BeatsPerChord = 4;

    static SynthSound Music(string name)
    {
        var mood = MoodOf(name);
        float beat = 60f / mood.Bpm;
        // Play works out the same beat count, so the two formulas must stay equal or the loop
        // would end in silence or be cut short. With four roots it is 4 * 4 * 2 = 32 beats, about
        // 15.2 s at 126 BPM.
        return new SynthSound(name, beat * BeatsPerChord * mood.Roots.Length * 2, true, MusicLoudness, b => Play(b, mood, beat));
    }

    /// <summary>Four bars per chord root, bass on the beats, an arpeggiated lead and a kick/hat/snare groove.</summary>
    static void Play(float[] b, Mood mood, float beat)
    {
        int[] triad = mood.Minor ? new[] { 0, 3, 7, 12 } : new[] { 0, 4, 7, 12 };
        int totalBeats = BeatsPerChord * mood.Roots.Length * 2;
        for (int i = 0; i < totalBeats; i++)
        {
            float t = i * beat;
            // Integer division holds a root for four beats and the remainder starts the list
            // again: beat 18 gives 18 / 4 = 4, then 4 % 4 = 0, the first root.
            int root = mood.Roots[i / BeatsPerChord % mood.Roots.Length];
            Tone(b, t, beat * 0.9f, Wave.Triangle, Note(root - 24), Note(root - 24), 0.9f, 0.005f, 0.1f);
            for (int k = 0; k < 2; k++)
            {
                // Two lead notes a beat step through the four chord tones, so the figure repeats
                // every two beats. For Music_Day, i = 0 and k = 1 give 3 + 12 + 4 = 19, about 1319
                // Hz.
                int note = root + mood.LeadOctave + triad[(i * 2 + k) % triad.Length];
                Tone(b, t + k * beat / 2, beat / 2 * 0.8f, mood.Lead, Note(note), Note(note), 0.25f, 0.004f, 0.06f);
            }
            Tone(b, t, 0.18f, Wave.Sine, 130, 42, 0.9f, 0.001f, 0.12f);
            Noise(b, t + beat / 2, 0.04f, 0.25f, 0.95f, 0.001f, 0.03f, (uint)i + 100);
            // Odd i are the second and fourth beats of each chord. Seeds differ from beat to beat
            // and from the hat's, so the hits vary yet come out the same on every run.
            if (i % 2 == 1) Noise(b, t, 0.14f, 0.35f, 0.45f, 0.001f, 0.1f, (uint)i + 500);
        }
    }
}
