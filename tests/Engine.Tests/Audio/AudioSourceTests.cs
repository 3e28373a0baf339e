/*
 * Checks playback on AudioSource: start, stop, pause, looping, mute, pitch, one-shots and bad
 * input. NewHost opens a fresh engine, SoundBank then fills a parent object with named sources,
 * and Find picks one by name. The clips are silent but have a length, so the tests run the host
 * for some seconds and judge the playback by isPlaying and time.
 */
using Hookline.Engine.Audio;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Call it before making objects, since they go into the scene it opens.
    /// </summary>
    static HeadlessHost NewHost() => new Sandbox().WithEmptyMain().Host;

    /// <summary>A parent holding one source per sound, each child named after its sound.</summary>
    static GameObject SoundBank(params (string name, float seconds)[] sounds)
    {
        var bank = new GameObject("Audio_Control");
        foreach (var (name, seconds) in sounds)
        {
            var source = new GameObject(name, bank.transform).AddComponent<AudioSource>();
            source.clip = AudioClip.CreateSilent(name, seconds);
        }
        return bank;
    }

    /// <summary>
    /// Returns the first match in hierarchy order, which is the order in which SoundBank was given
    /// the sounds, or null when no name fits.
    /// </summary>
    static AudioSource Find(GameObject bank, string name)
    {
        foreach (var s in bank.GetComponentsInChildren<AudioSource>())
            if (s.gameObject.name == name) return s;
        return null;
    }

    [Fact]
    public void Sources_are_found_by_their_object_name_and_the_first_of_two_equal_names_is_taken()
    {
        var host = NewHost();
        var bank = SoundBank(("Coin", 0.5f), ("Hook", 0.5f), ("Coin", 2f));
        var coin = Find(bank, "Coin");
        Assert.Same(bank.transform.Find("Coin").GetComponent<AudioSource>(), coin);
        // The length tells the two coins apart: 0.5 s is the first, 2 s the second.
        Assert.Equal(0.5f, coin.clip.length, 3);
        Assert.Null(Find(bank, "Missing"));

        coin.Play();
        host.Step();
        Assert.True(coin.isPlaying);
        Assert.False(Find(bank, "Hook").isPlaying);
    }

    [Theory]
    [InlineData(1f, 0.9f, true)]
    [InlineData(1f, 1.02f, false)]
    [InlineData(1f, 0.5f, true)]
    public void A_non_looping_sound_ends_after_its_length_in_real_time(float length, float after, bool playing)
    {
        var host = NewHost();
        var source = Find(SoundBank(("Success", length)), "Success");
        source.Play();
        Time.timeScale = 0.1f; // sound follows real time, not game time
        // At this scale 1.02 s of real time is about 0.1 s of game time, so the row that expects
        // an ended sound would fail on game time.
        host.RunSeconds(after);
        Assert.Equal(playing, source.isPlaying);
    }

    [Fact]
    public void A_looping_sound_wraps_and_plays_on()
    {
        var host = NewHost();
        var music = Find(SoundBank(("Music", 1f)), "Music");
        music.loop = true;
        music.Play();
        host.RunSeconds(2.5f);
        Assert.True(music.isPlaying);
        // 2.5 s into a 1 s loop leaves 0.5 s.
        Assert.Equal(0.5f, music.time, 3);
    }

    [Fact]
    public void Muting_and_unmuting_a_playing_source_does_not_restart_it()
    {
        var host = NewHost();
        var music = Find(SoundBank(("Music", 10f)), "Music");
        music.loop = true;
        music.Play();
        host.RunSeconds(1f);
        music.mute = true;
        host.RunSeconds(1f);
        Assert.True(music.isPlaying);
        music.mute = false;
        host.RunSeconds(1f);
        Assert.True(music.isPlaying);
        // The muted second counts as well: 1 + 1 + 1 = 3. A restart on unmuting would give 1.
        Assert.Equal(3f, music.time, 3);
    }

    [Fact]
    public void Play_restarts_stop_ends_and_pause_holds_the_position()
    {
        var host = NewHost();
        var source = Find(SoundBank(("Hook", 3f)), "Hook");
        source.Play();
        host.RunSeconds(1f);
        source.Play();
        // Play on a source that is already playing goes back to the start at once.
        Assert.Equal(0f, source.time);
        host.RunSeconds(1f);
        source.Pause();
        host.RunSeconds(5f);
        Assert.False(source.isPlaying);
        source.UnPause();
        Assert.True(source.isPlaying);
        // One second was played since the restart, and the five paused seconds add nothing.
        Assert.Equal(1f, source.time, 3);
        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void One_shots_play_alongside_and_deactivation_stops_everything()
    {
        var host = NewHost();
        var source = Find(SoundBank(("Pop", 1f)), "Pop");
        source.PlayOneShot(AudioClip.CreateSilent("Pop", 0.2f), 0.5f);
        // The source's own clip was never started, so isPlaying also covers one-shots.
        Assert.True(source.isPlaying);
        // 0.3 s outlasts the 0.2 s one-shot but not the source's own 1 s clip, so the right length
        // is being used.
        host.RunSeconds(0.3f);
        Assert.False(source.isPlaying);

        source.loop = true;
        source.Play();
        source.PlayOneShot(source.clip);
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        // Both the loop and the one-shot must have given up their voices; isPlaying alone would
        // not show a voice left on the device.
        Assert.Equal(0, ((SilentAudioBackend)AudioSystem.Current.backend).voiceCount);
    }

    [Fact]
    public void Pitch_speeds_up_playback_and_bad_input_is_safe()
    {
        var host = NewHost();
        var source = Find(SoundBank(("Coin", 1f)), "Coin");
        source.pitch = 2f;
        source.Play();
        // At pitch 2 the 1 s clip is over after 0.5 s.
        host.RunSeconds(0.52f);
        Assert.False(source.isPlaying);

        source.clip = null;
        source.Play(); // logged, nothing plays
        Assert.False(source.isPlaying);
        // No data, no channels and no rate must still give a clip, with length 0 and not the
        // result of a division by zero.
        var broken = AudioClip.Create("broken", null, 0, 0);
        Assert.Equal(0f, broken.length);
        source.volume = float.NaN;
        Assert.Equal(0f, source.volume);
    }
}
