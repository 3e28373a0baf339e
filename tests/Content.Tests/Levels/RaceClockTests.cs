using System.Numerics;
using Hookline.Content.Autoplay;
using Hookline.Engine.Core;
using Hookline.Engine.Timing;
using Hookline.Game;

namespace Hookline.Content.Tests.Levels;

/// <summary>
/// The race clock in the real levels: a waiting level's clock starts at the first hook, a race's at the end of the
/// countdown; both stop as the rider crosses the finish line, and the finish counts in the records and on the win screen.
/// </summary>
public class RaceClockTests
{
    const float Tolerance = 0.05f;
    const int MaxFrames = (int)(90f / LevelPlayer.FrameTime);

    /// <summary>Races with the autoplay's aim until the level ends; returns the game times of the first hook and of the crossing.</summary>
    static (float hook, float cross) Race(LevelPlayer game, Player_Control player)
    {
        float hook = -1f, cross = -1f;
        Player_Control.hookListeners.Add(hooked =>
        {
            if (hooked) hook = Time.time;
            return hooked;
        });
        var aimer = new AnchorAimer();
        for (int frame = 0; frame < MaxFrames && !game.Completed && !game.Failed; frame++)
        {
            if (frame % 5 == 0)
            {
                if (player.ended) game.Host.Tap(new Vector2(Screen.width * 0.5f, Screen.height * 0.45f));
                else if (aimer.TryAim(player, out var screen)) game.Host.Tap(screen);
            }
            game.Host.Step();
            if (cross < 0f && player.ended) cross = Time.time;
        }
        return (hook, cross);
    }

    [Fact]
    public void A_waiting_level_starts_its_clock_at_the_first_hook_and_stops_it_at_the_finish_line()
    {
        using var game = new LevelPlayer();
        var level = game.Load("Level_01");
        var player = game.StartRace();
        game.Host.RunSeconds(2f);
        Assert.False(level.RaceClock.Started);

        var (hook, cross) = Race(game, player);

        Assert.True(game.Completed, player.failInfo);
        Assert.True(level.RaceClock.Stopped);
        Assert.Equal(cross - hook, level.RaceClock.Seconds, Tolerance);
        Assert.True(Time.time - cross > 1f, "the finish pull took no time, so the stop at the line was not told apart from the completion");
    }

    [Fact]
    public void A_race_starts_its_clock_when_the_countdown_ends_and_the_finish_counts_in_the_records_and_on_the_win_screen()
    {
        using var game = new LevelPlayer();
        var level = game.Load("Level_02");
        game.Host.RunSeconds(2f);
        Assert.False(level.RaceClock.Started);
        var player = game.StartRace();
        float start = Time.time;
        Assert.True(level.RaceClock.Running);

        var (_, cross) = Race(game, player);

        Assert.True(game.Completed, player.failInfo);
        Assert.Equal(cross - start, level.RaceClock.Seconds, Tolerance);
        int time = level.RaceClock.Centiseconds;
        var record = TrialRecords.Current.RecordOf("Level_02");
        Assert.Equal((time, 1, 1), (record.BestTime, record.BestPlace, record.Finishes));
        Assert.Equal((int)level.ParTimes.MedalFor(time), record.Medal);
        var screen = Tamsel.UI_Control.Level_Completed_Screen;
        Assert.Equal(RaceTime.Format(time), screen.TrialTime.text);
        Assert.Equal(Level_Completed_Screen.NewBestText, screen.TrialBest.text);
        Assert.Equal(record.Medal, screen.Stars.Count(s => s.color == screen.LitStar));
    }
}
