using Hookline.Content.Autoplay;
using Hookline.Content.Levels;

namespace Hookline.Content.Daily;

/// <summary>What the proof found: the bot's race time on its first won attempt (seconds from the start to the finish line), and the attempts it took; no time when every attempt failed.</summary>
public readonly record struct ProofResult(float? BotSeconds, int Attempts)
{
    public bool Finished => BotSeconds.HasValue;
}

/// <summary>
/// Proves a course fair: the whole game runs headless on its own engine run, one frame per physics step and
/// no drawing, and the built-in player's aim (<see cref="AnchorAimer"/>) races the course as a quick player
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
    static readonly Vector2 FinishTap = new(Width * 0.5f, Height * 0.45f);

    public static ProofResult Run(LevelDefinition course, int seed)
    {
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
        bool completed, failed;

        public Race(LevelDefinition course, int seed)
        {
            name = course.Name;
            host = new HeadlessHost(seed, FrameTime, Width, Height);
            GameEntry.Register(host.Runtime.Scenes);
            host.Register(name, scene => LevelBuilder.Build(course, scene));
            host.LoadMain(GameEntry.MainScene);
            if (!host.RunUntil(() => Tamsel.Level_Control != null, LinkFrames)) throw new InvalidOperationException("the main scene linked no level");
            Tamsel.Game_Control.Add_Level_Complete_Listener(() => completed = true);
            Tamsel.Game_Control.Add_Level_Fail_Listener(() => failed = true);
        }

        /// <summary>Loads the course, waits for its countdown and races it; the race time when won, else null.</summary>
        public float? Attempt()
        {
            var player = Load();
            Tamsel.UI_Control.Home_Screen.Play();
            float start = Time.time;
            float? crossed = null;
            bool raced = false;
            float end = start + SecondsPerAttempt;
            for (int frame = 0; !completed && !failed && Time.time < end; frame++)
            {
                raced |= !player.ended;
                if (raced && player.ended) crossed ??= Time.time - start;
                if (frame % TapEvery == 0) Look(player);
                host.Step();
            }
            return completed ? crossed : null;
        }

        Player_Control Load()
        {
            var sections = Tamsel.Section_Control;
            if (failed) sections.Level_Failed_Section.End_Section();
            if (completed) sections.Level_Complete_Section.End_Section();
            completed = failed = false;
            sections.Home_Section.Start_Bonus_Level_List(name);
            if (!host.RunUntil(() => Tamsel.Level_Control != null && Tamsel.Level_Control.gameObject.scene.name == name, LinkFrames))
                throw new InvalidOperationException(name + " never linked");
            host.Step();
            aimer.Reset();
            return Tamsel.Player_Control;
        }

        void Look(Player_Control player)
        {
            if (player.ended) host.Tap(FinishTap);
            else if (aimer.TryAim(player, out var screen)) host.Tap(screen);
        }
    }
}
