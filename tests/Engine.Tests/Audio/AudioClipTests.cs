/*
 * Checks clips whose samples are made by a callback when first needed. CreateDeferred is told the
 * sample count per channel, the channels and the rate, so the length is known before the callback
 * runs; reading data runs it and keeps the result. The tests count those runs, and check what data
 * holds when the callback returns the wrong amount or throws.
 */
using Hookline.Engine.Audio;
using Hookline.Engine.Core;

namespace Hookline.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_deferred_clip_knows_its_length_at_once_and_makes_its_samples_once_on_first_use()
    {
        int made = 0;
        var clip = AudioClip.CreateDeferred("Music", 44100, 1, 22050, () => { made++; return new float[44100]; });
        // 44100 samples at 22050 a second are 2 s.
        Assert.Equal(2f, clip.length, 4);
        Assert.Equal(44100, clip.samples);
        Assert.False(clip.hasSamples);
        Assert.Equal(0, made);

        Assert.Equal(44100, clip.data.Length);
        // Several reads must hand out the same array, which the count of 1 below confirms.
        Assert.Same(clip.data, clip.data);
        Assert.True(clip.hasSamples);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_silent_backend_plays_a_deferred_clip_to_its_end_without_making_its_samples()
    {
        using var sandbox = new Sandbox().WithEmptyMain();
        bool made = false;
        var source = new GameObject("Hook").AddComponent<AudioSource>();
        source.clip = AudioClip.CreateDeferred("Hook", 11025, 1, 22050, () => { made = true; return new float[11025]; });
        source.Play();
        // The clip lasts 11025 / 22050 = 0.5 s, so it still plays at 0.4 s and has ended at 0.6 s.
        sandbox.Host.RunSeconds(0.4f);
        Assert.True(source.isPlaying);
        sandbox.Host.RunSeconds(0.2f);
        Assert.False(source.isPlaying);
        Assert.False(made);
    }

    [Theory]
    [InlineData(3, 2, "3 samples made, 4 announced")]
    [InlineData(6, 2, "6 samples made, 4 announced")]
    public void Samples_of_another_length_than_announced_are_fitted_to_it_with_a_warning(int made, int channels, string warning)
    {
        using var sandbox = new Sandbox();
        var data = Enumerable.Repeat(0.5f, made).ToArray();
        var clip = AudioClip.CreateDeferred("Pop", 2, channels, 22050, () => data);
        Assert.Equal(4, clip.data.Length);
        // Two samples on two channels announce 4 values. Three made leave one filler that is not
        // 0.5, and six are cut to 4.
        Assert.Equal(Math.Min(made, 4), clip.data.Count(v => v == 0.5f));
        Assert.Contains(sandbox.Log.Warnings, w => w.Contains(warning));
    }

    [Fact]
    public void A_failing_synthesizer_gives_a_silent_clip_of_the_announced_length_and_an_error_line()
    {
        using var sandbox = new Sandbox();
        var clip = AudioClip.CreateDeferred("Fail", 100, 1, 22050, () => throw new InvalidOperationException("no"));
        // A new array holds zeros, so this checks both the length and the silence.
        Assert.Equal(new float[100], clip.data);
        Assert.Contains(sandbox.Log.Errors, e => e.Contains("AudioClip \"Fail\": making the samples failed"));
    }
}
