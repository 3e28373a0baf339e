using System.Numerics;
using Hookline.Content.Autoplay;
using Hookline.Content.Daily;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Game;

namespace Hookline.Content.Tests.Levels;

/// <summary>
/// The whole game headless with the content's main scene, and a scripted player: every few frames it taps
/// where the built-in autoplay would aim (a visible anchor 8 to 25 units ahead, when the rope is free, nearly
/// spent or stalled); at the finish it taps until it lands on the escape vehicle.
/// </summary>
sealed class LevelPlayer : IDisposable
{
    public const float FrameTime = 1f / 50f;

    public readonly Sandbox Sandbox;
    public readonly HeadlessHost Host;
    public bool Completed { get; private set; }
    public bool Failed { get; private set; }

    /// <summary>Frames between two looks at the screen: 5 is a quick player, 15 a casual one.</summary>
    readonly int tapEvery;
    readonly AnchorAimer aimer = new();

    /// <param name="dataDirectory">Keeps saved data and ghosts there; by default nothing is kept.</param>
    /// <param name="daily">The daily courses the main scene offers.</param>
    /// <param name="days">The days the main scene offers instead, those not proven yet proven by <paramref name="prover"/>.</param>
    public LevelPlayer(int seed = 1, int tapEvery = 5, int width = 1280, int height = 720, string dataDirectory = null, IReadOnlyList<DailyCourse> daily = null,
        DailyDays days = null, IDailyProver prover = null)
    {
        this.tapEvery = tapEvery;
        Sandbox = new Sandbox(seed, FrameTime, width, height);
        if (dataDirectory != null) Sandbox.WithData(dataDirectory);
        Host = Sandbox.Host;
        Sandbox.RunMainSceneToLinkedLevel(daily: daily, days: days, prover: prover);
        var screen = Tamsel.UI_Control.Game_Screen;
        // The sections show and hide the in-play retry button; a main scene without one still plays.
        if (screen.Retry_Button == null) screen.Retry_Button = new GameObject("Retry_Button", screen.transform);
        Tamsel.Game_Control.Add_Level_Complete_Listener(() => Completed = true);
        Tamsel.Game_Control.Add_Level_Fail_Listener(() => Failed = true);
    }

    public List<string> Errors => Sandbox.Log.Errors;

    public void Dispose() => Sandbox.Dispose();

    /// <summary>Loads <paramref name="levelName"/> through the home section and waits until it is linked.</summary>
    public Level_Control Load(string levelName) => Load(levelName, () => Tamsel.Section_Control.Home_Section.Start_Bonus_Level_List(levelName));

    /// <summary>Loads a daily course as its row on the daily screen does and waits until it is linked.</summary>
    public Level_Control LoadDaily(DailyEntry course) => Load(course.SceneName, () => Tamsel.Game_Control.DailyControl.StartDaily(course));

    Level_Control Load(string levelName, Action start)
    {
        Host.RunSeconds(1f);
        if (Failed) Tamsel.Section_Control.Level_Failed_Section.End_Section();
        if (Completed) Tamsel.Section_Control.Level_Complete_Section.End_Section();
        start();
        Assert.True(Host.RunUntil(() => Tamsel.Level_Control != null && Tamsel.Level_Control.gameObject.scene.name == levelName, 600),
            levelName + " never linked");
        Host.RunSeconds(1f);
        Assert.Equal(levelName, Tamsel.Level_Control.gameObject.scene.name);
        return Tamsel.Level_Control;
    }

    /// <summary>Starts the race as the game section does and races for at most <paramref name="seconds"/>; true when the level was completed.</summary>
    public bool Race(float seconds)
    {
        var player = StartRace();
        int frames = (int)(seconds / FrameTime);
        for (int frame = 0; frame < frames && !Completed && !Failed; frame++)
        {
            if (frame % tapEvery == 0) TapAhead(player);
            Host.Step();
        }
        return Completed;
    }

    /// <summary>Presses play on the home screen, as the player would; returns the level's player.</summary>
    public Player_Control StartRace()
    {
        Completed = Failed = false;
        aimer.Reset();
        Tamsel.UI_Control.Home_Screen.Play();
        return Tamsel.Player_Control;
    }

    void TapAhead(Player_Control player)
    {
        if (player.ended) Host.Tap(new Vector2(640, 360));
        else if (aimer.TryAim(player, out var screen)) Host.Tap(screen);
    }
}
