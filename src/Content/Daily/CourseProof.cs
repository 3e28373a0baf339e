using Hookline.Content.Autoplay;
using Hookline.Content.Levels;

namespace Hookline.Content.Daily;

/// <summary>What the proof found: the bot's race time on its first won attempt (seconds from the start to the finish line), and the attempts it took; no time when every attempt failed.</summary>
public readonly record struct ProofResult(float? BotSeconds, int Attempts)
{
    public bool Finished => BotSeconds.HasValue;
}

/// <summary>
/// Proves a course fair: the whole game runs headless on its own engine run, one frame per physics step, no
/// drawing and no in-level screen, and the built-in player's aim (<see cref="AnchorAimer"/>) races the course as a quick player
/// would, up to <see cref="MaxAttempts"/> times. Starting an engine run resets the class-wide state, so a
/// proof runs only while no other game runs in the process (before the game starts). Its log lines are kept
/// out of the game's log.
/// </summary>
public static class CourseProof
{
    public const int MaxAttempts = 3;
    const float FrameTime = Time.DefaultFixedDeltaTime;
    /// <summary>A quick player: a look at the screen every few frames.</summary>
    const int TapEvery = 5;
    const float SecondsPerAttempt = 120f;
    const int LinkFrames = 600;
    const int Width = 540;
    const int Height = 960;

    [ThreadStatic] static int runs;

    /// <summary>Proofs started on this thread so far (a proof takes a tenth of a second or more: none may hold up a window's start).</summary>
    public static int RunsOnThisThread => runs;

    public static ProofResult Run(LevelDefinition course, int seed)
    {
        runs++;
        using var quiet = Log.Silence();
        var run = new Race(course, seed);
        for (int attempt = 1; attempt <= MaxAttempts; attempt++)
            if (run.Attempt() is { } seconds) return new ProofResult(seconds, attempt);
        return new ProofResult(null, MaxAttempts);
    }

    /// <summary>One engine run of the main scene with the course loaded as a bonus level would be.</summary>
    sealed class Race
    {
        readonly HeadlessHost host;
        readonly string name;
        readonly AnchorAimer aimer = new();
        bool failed;

        public Race(LevelDefinition course, int seed)
        {
            name = course.Name;
            host = new HeadlessHost(seed, FrameTime, Width, Height);
            GameEntry.Register(host.Runtime.Scenes);
            host.Register(name, () => LevelBuilder.Build(course));
            host.LoadMain(GameEntry.MainScene);
            if (!host.RunUntil(() => Tamsel.Level_Control != null, LinkFrames)) throw new InvalidOperationException("the main scene linked no level");
            Tamsel.Game_Control.Add_Level_Fail_Listener(() => failed = true);
        }

        /// <summary>
        /// Loads the course and races it to the finish line; the race time when the player crossed it first. The
        /// crossing settles the race (a failure after it is ignored by the game), so the finish pull is not played.
        /// </summary>
        public float? Attempt()
        {
            var player = Load();
            Tamsel.UI_Control.Home_Screen.Play();
            // Nobody looks: the in-level screen (its reach rings follow every anchor) stays away, a third of the cost.
            Tamsel.UI_Control.Game_Screen.Hide();
            float start = Time.time;
            float end = start + SecondsPerAttempt;
            for (int frame = 0; !player.ended && !failed && Time.time < end; frame++)
            {
                if (frame % TapEvery == 0 && aimer.TryAim(player, out var screen)) host.Tap(screen);
                else host.Step();
            }
            return player.ended && !failed ? Time.time - start : null;
        }

        Player_Control Load()
        {
            var sections = Tamsel.Section_Control;
            if (failed) sections.Level_Failed_Section.End_Section();
            failed = false;
            sections.Home_Section.Start_Bonus_Level_List(name);
            if (!host.RunUntil(() => Tamsel.Level_Control != null && Tamsel.Level_Control.gameObject.scene.name == name, LinkFrames))
                throw new InvalidOperationException(name + " never linked");
            host.Step();
            aimer.Reset();
            return Tamsel.Player_Control;
        }
    }
}
