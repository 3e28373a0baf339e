/*
 * Checks RaceClock by running simulated seconds on the sandbox's host between the calls to it. The
 * clock has no time passed in: it follows the game's time, so each expected value is the sum of
 * the runs during which it was counting.
 */
using Hookline.Engine.Timing;

namespace Hookline.Game.Tests.Race.Trial;

/// <summary>The race clock counts scaled game time from its start to its stop, holding still while an attempt waits for a revive.</summary>
public sealed class RaceClockTests : IDisposable
{
    readonly Sandbox sandbox = new Sandbox().WithEmptyMain();

    public void Dispose() => sandbox.Dispose();

    void Run(float seconds) => sandbox.Host.RunSeconds(seconds);

    [Fact]
    public void It_counts_from_its_start_to_its_stop_and_then_keeps_the_final_time()
    {
        var clock = new RaceClock();
        Run(1f);
        // The second that ran before Start is not counted.
        Assert.Equal((false, 0f), (clock.Started, clock.Seconds));
        clock.Start();
        Run(2f);
        // Starting a running clock changes nothing: 2 and 0.5 add up to 2.5, where a restart would
        // leave 0.5.
        clock.Start();
        Run(0.5f);
        clock.Stop();
        Run(3f);
        Assert.True(clock.Stopped);
        Assert.Equal(2.5f, clock.Seconds, 3);
        Assert.Equal(250, clock.Centiseconds);
    }

    [Fact]
    public void A_failed_attempt_holds_the_clock_until_the_revive_plays_on()
    {
        var clock = new RaceClock();
        clock.Start();
        Run(1f);
        clock.Pause();
        Run(4f);
        Assert.Equal(1f, clock.Seconds, 3);
        clock.Resume();
        Run(1.5f);
        clock.Stop();
        Assert.Equal(2.5f, clock.Seconds, 3);
    }

    [Fact]
    public void A_paused_game_stops_the_clock_with_the_world()
    {
        var clock = new RaceClock();
        clock.Start();
        Run(1f);
        // The two seconds run at scale 0 add nothing. The scale has to return to 1 before the last
        // run, or the total would stay at 1.
        Time.timeScale = 0f;
        Run(2f);
        Time.timeScale = 1f;
        Run(1f);
        Assert.Equal(2f, clock.Seconds, 3);
    }
}
