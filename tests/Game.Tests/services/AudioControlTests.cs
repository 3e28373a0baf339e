/*
 * Checks how the audio control plays named sounds on a music and an effects layer, and how mute,
 * volume and haptics settings reach them. Some tests use the audio of a started main scene; others
 * build a small object with child sources so that names and authored volumes are under their
 * control. Sounds are played by name, settings are changed per layer, and the engine's sources are
 * then read directly.
 */
using Hookline.Engine.Audio;
using Hookline.Engine.Core;
using Hookline.Engine.Services;
using Hookline.Game.Tests.Core;
using static Hookline.Game.Audio_Control;

namespace Hookline.Game.Tests.Services;

using Services = Hookline.Engine.Services.Services;

public class AudioControlTests
{
    static (MainSceneFixture f, Audio_Control audio) Started()
    {
        var f = new MainSceneFixture("A").Start();
        return (f, f.Audio);
    }

    /// <summary>
    /// Takes the first source whose object has the name and throws if there is none, so a missing
    /// sound fails the test here.
    /// </summary>
    static AudioSource Source(Audio_Control audio, string name) => audio.Audio_Sources.First(s => s.gameObject.name == name);

    /// <summary>
    /// Muting sets the source's mute flag and does not stop it, so the playback position never
    /// falls back and the loop setting survives.
    /// </summary>
    [Fact]
    public void Muting_a_layer_silences_its_playing_sound_at_once_and_unmuting_keeps_it_playing()
    {
        var (f, audio) = Started();
        audio.Play("Level_Music", true, e_Audio_Layers.Music);
        var music = Source(audio, "Level_Music");
        f.Host.Step(5);
        float position = music.time;

        audio.Set_Music_On(false);
        Assert.True(music.mute);
        audio.Set_Music_On(true);

        Assert.False(music.mute);
        Assert.True(music.isPlaying);
        Assert.True(music.time >= position);
        Assert.True(music.loop);
    }

    [Fact]
    public void A_sound_started_on_a_muted_layer_starts_muted_and_is_heard_once_unmuted_unless_stopped()
    {
        var (_, audio) = Started();
        audio.Set_SFX_On(false);
        audio.Play("Coin", false, e_Audio_Layers.SFX);
        audio.Play("Hook", false, e_Audio_Layers.SFX);
        Assert.True(Source(audio, "Coin").mute);

        // Stopping Hook takes it out of reach of the later unmute: its source keeps the mute flag,
        // while Coin, still playing, is unmuted.
        audio.Stop("Hook");
        audio.Set_SFX_On(true);

        Assert.False(Source(audio, "Coin").mute);
        Assert.True(Source(audio, "Hook").mute);
        Assert.False(Source(audio, "Hook").isPlaying);
    }

    [Fact]
    public void Only_the_first_source_of_a_name_is_used_and_unknown_names_are_ignored()
    {
        new Sandbox(frameTime: 1f / 60f).WithEmptyMain();
        var go = new GameObject("Audio");
        var first = new GameObject("Coin", go.transform).AddComponent<AudioSource>();
        var second = new GameObject("Coin", go.transform).AddComponent<AudioSource>();
        first.clip = second.clip = AudioClip.CreateSilent("Coin", 1f);
        // Added after the children, so both sources are there when the control collects them.
        var audio = go.AddComponent<Audio_Control>();

        audio.Play("Coin", false, e_Audio_Layers.SFX);
        audio.Play("Nothing", false, e_Audio_Layers.SFX);

        Assert.True(first.isPlaying);
        Assert.False(second.isPlaying);
        // The layer holds one entry: neither the duplicate source nor the unknown name was added.
        Assert.Equal(new[] { first }, audio.Audio_Layers[(int)e_Audio_Layers.SFX]);
    }

    [Fact]
    public void A_layer_volume_scales_the_authored_volume_of_its_playing_and_later_sounds_and_leaves_the_other_layer()
    {
        new Sandbox(frameTime: 1f / 60f).WithEmptyMain();
        var go = new GameObject("Audio");
        var coin = new GameObject("Coin", go.transform).AddComponent<AudioSource>();
        var music = new GameObject("Level_Music", go.transform).AddComponent<AudioSource>();
        coin.clip = music.clip = AudioClip.CreateSilent("Sound", 5f);
        // Set before the control is added, so 0.8 is the authored volume that later layer volumes
        // multiply.
        coin.volume = 0.8f;
        var audio = go.AddComponent<Audio_Control>();
        audio.Play("Coin", false, e_Audio_Layers.SFX);
        audio.Play("Level_Music", true, e_Audio_Layers.Music);

        // 0.8 times 0.5 gives 0.4 on the sound already playing.
        audio.SetLayerVolume(e_Audio_Layers.SFX, 0.5f);
        Assert.Equal(0.4f, coin.volume, 4);
        Assert.Equal(1f, music.volume);

        // The layer volume is capped at 1, so 3 gives 0.8 again. Scaling starts from the authored
        // volume each time, not from the previous 0.4.
        audio.SetLayerVolume(e_Audio_Layers.SFX, 3f);
        audio.Play("Coin", false, e_Audio_Layers.SFX);
        Assert.Equal(0.8f, coin.volume, 4);

        // Volume and mute are separate: raising the volume from 0 to 1 while music is off restores
        // the volume but leaves the source muted.
        audio.SetLayerVolume(e_Audio_Layers.Music, 0f);
        audio.Set_Music_On(false);
        audio.SetLayerVolume(e_Audio_Layers.Music, 1f);
        Assert.True(music.mute);
        Assert.Equal(1f, music.volume);
    }

    [Fact]
    public void Haptic_presets_follow_the_switch()
    {
        var (_, audio) = Started();
        var haptics = new LocalHapticsService();
        // Installed after the scene has started, so this recorder is the service in place when the
        // presets are played.
        Services.Haptics = haptics;

        audio.Play_Haptic_Success();
        audio.Haptics_On = false;
        audio.Play_Haptic_Failure();
        audio.Haptics_On = true;
        audio.Play_Haptic_Failure();
        audio.Play_Haptic_Medium();
        audio.Play_Haptic_Step();

        // The first failure, played while the switch was off, is dropped and not replayed later.
        // Play_Haptic_Step adds no entry even with the switch on.
        Assert.Equal(new[] { HapticPreset.Success, HapticPreset.Failure, HapticPreset.Medium }, haptics.Played);
    }
}
