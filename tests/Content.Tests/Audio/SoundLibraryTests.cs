/*
 * Holds the sound bank to its announcements: a sound's announced sample count must match what it
 * synthesizes, and the library's clips must carry the bank's loop flags without having made
 * samples yet.
 */
using Hookline.Content.Audio;

namespace Hookline.Content.Tests.Audio;

public class SoundLibraryTests
{
    public static TheoryData<string> SoundNames() => new(SoundBank.EffectNames.Concat(SoundBank.MusicNames));

    /// <summary>Headless runs trust the announced length without making the sound, so it must be the made one's.</summary>
    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Every_sound_announces_the_length_it_is_made_with(string name)
    {
        var sound = SoundBank.All().Single(s => s.Name == name);
        var samples = sound.Synthesize();
        Assert.Equal(sound.SampleCount, samples.Length);
        // The length alone would also accept a buffer of pure silence.
        Assert.Contains(samples, v => v != 0f);
    }

    [Fact]
    public void The_library_clips_loop_as_their_sounds_do_and_make_no_samples_until_asked()
    {
        // ToDictionary throws on a repeated name, so this also requires unique sound names.
        var loops = SoundBank.All().ToDictionary(s => s.Name, s => s.Loop);
        foreach (var (clip, loop) in SoundLibrary.Clips)
        {
            Assert.Equal(loops[clip.name], loop);
            Assert.False(clip.hasSamples);
        }
        // The loop above only compares two sources with each other; these lines fix values that
        // must be true in both.
        Assert.True(loops["Heli"]);
        Assert.All(SoundBank.MusicNames, m => Assert.True(loops[m]));
    }
}
