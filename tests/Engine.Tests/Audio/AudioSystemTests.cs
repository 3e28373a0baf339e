/*
 * Checks how AudioSystem passes its volume to the output device. NewAudio swaps in a
 * SilentAudioBackend that the test can read, and the tests then compare that device's volume with
 * the master volume and mute they set.
 */
using Hookline.Engine.Audio;

namespace Hookline.Engine.Tests.Audio;

public class AudioSystemTests
{
    static (AudioSystem audio, SilentAudioBackend device) NewAudio()
    {
        new Sandbox().WithEmptyMain();
        var device = new SilentAudioBackend();
        AudioSystem.Current.SetBackend(device);
        return (AudioSystem.Current, device);
    }

    [Theory]
    [InlineData(0.4f, false, 0.4f)]
    [InlineData(0.4f, true, 0f)]
    [InlineData(1.7f, false, 1f)]
    [InlineData(-0.3f, false, 0f)]
    [InlineData(float.NaN, false, 0f)]
    public void The_device_plays_at_the_master_volume_clamped_and_at_zero_while_muted(float volume, bool muted, float expected)
    {
        var (audio, device) = NewAudio();
        audio.masterVolume = volume;
        audio.muted = muted;
        // Out-of-range values are clamped to 0..1, so 1.7 gives 1, and NaN counts as 0.
        Assert.Equal(expected, device.masterVolume);
        Assert.Equal(expected, audio.effectiveVolume);
    }

    [Fact]
    public void Unmuting_restores_the_master_volume_and_a_new_device_starts_at_it()
    {
        var (audio, device) = NewAudio();
        audio.masterVolume = 0.25f;
        audio.muted = true;
        audio.muted = false;
        Assert.Equal(0.25f, device.masterVolume);

        // Muted before the swap, so a new device that started at the stored 0.25 or at its own
        // default would be noticed.
        audio.muted = true;
        var next = new SilentAudioBackend();
        audio.SetBackend(next);
        Assert.Equal(0f, next.masterVolume);
    }
}
