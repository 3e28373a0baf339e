using Hookline.Content;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Rendering;
using Hookline.Engine.Timing;
using Hookline.Game;

namespace Hookline.Bench.Difficulty;

/// <summary>How one attempt at a level ended.</summary>
enum Outcome { Won, RivalWon, Crashed, OutOfTime }

/// <summary>
/// One attempt: its outcome, its game time, the player's lead over the best rival at its end (0 without
/// rivals), the rivals that crashed out, the game's reason for a failure and the race clock in hundredths
/// (start to finish line, as the time trial counts it; 0 when the line was not crossed).
/// </summary>
readonly record struct Attempt(Outcome Outcome, float Seconds, float Lead, int RivalsOut, string? FailInfo, int RaceTime);

/// <summary>
/// The whole game headless at the window's default size (portrait) and frame rate, with one seed: loads a level through the
/// home section as a bonus level would, and races it with a <see cref="HumanLikePlayer"/>'s clicks.
/// </summary>
sealed class LevelSession
{
    const float FrameTime = 1f / 60f;
    const int Width = 540;
    const int Height = 960;
    const int LinkFrames = 600;

    readonly HeadlessHost host;
    bool completed, failed;

    public LevelSession(int seed)
    {
        Log.ToConsole = false;
        host = new HeadlessHost(seed, FrameTime, Width, Height);
        GameEntry.Register(host.Runtime.Scenes);
        host.LoadMain(GameEntry.MainScene);
        if (!host.RunUntil(() => Tamsel.Level_Control != null, LinkFrames)) throw new InvalidOperationException("the first level never linked");
        Tamsel.Game_Control.Add_Level_Complete_Listener(() => completed = true);
        Tamsel.Game_Control.Add_Level_Fail_Listener(() => failed = true);
    }


    /// <summary>Loads <paramref name="levelName"/> and races it for at most <paramref name="seconds"/> of game time.</summary>
    public Attempt Play(string levelName, HumanLikePlayer human, float seconds)
    {
        Load(levelName);
        float start = Time.time;
        completed = failed = false;
        human.Reset();
        Tamsel.UI_Control.Home_Screen.Play();
        var player = Tamsel.Player_Control;
        float end = Time.time + seconds;
        while (!completed && !failed && Time.time < end)
        {
            var cam = Camera.main;
            if (cam != null && human.TryClick(player, cam, Time.unscaledTime, out var click)) host.Tap(click);
            else host.Step();
        }
        var level = Tamsel.Level_Control;
        int raceTime = level.RaceClock.Stopped ? level.RaceClock.Centiseconds : 0;
        return new Attempt(OutcomeOf(player), Time.time - start, LeadOverRivals(player), level.opponents.Count(r => r.isDisabled), failed ? player.failInfo : null, raceTime);
    }

    Outcome OutcomeOf(Player_Control player)
    {
        if (completed) return Outcome.Won;
        if (!failed) return Outcome.OutOfTime;
        return player.failInfo != null && player.failInfo.StartsWith("opponent", StringComparison.Ordinal) ? Outcome.RivalWon : Outcome.Crashed;
    }

    static float LeadOverRivals(Player_Control player)
    {
        var rivals = Tamsel.Level_Control.opponents;
        if (rivals.Count == 0) return 0f;
        return player.transform.position.Z - rivals.Max(r => r.transform.position.Z);
    }

    void Load(string levelName)
    {
        host.RunSeconds(1f);
        var sections = Tamsel.Section_Control;
        if (failed) sections.Level_Failed_Section.End_Section();
        if (completed) sections.Level_Complete_Section.End_Section();
        sections.Home_Section.Start_Bonus_Level_List(levelName);
        if (!host.RunUntil(() => Tamsel.Level_Control != null && Tamsel.Level_Control.gameObject.scene?.name == levelName, LinkFrames))
            throw new InvalidOperationException(levelName + " never linked");
        host.RunSeconds(1f);
    }
}
