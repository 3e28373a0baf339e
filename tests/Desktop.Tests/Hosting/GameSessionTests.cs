/*
 * Checks GameSession, which runs a game frame by frame, feeds the autoplay, decides when the run
 * is finished and saves on closing. Start pairs a session with FakeGame, whose level count and
 * autoplay the test sets by hand, to check one rule at a time. Other tests run the real
 * ContentGame in a portrait sandbox and look at the live screens, or open the saved data anew. A
 * session must be begun before frames are run, and its data is looked for in the folder that
 * Dispose deletes.
 */
using System.Numerics;
using Hookline.Desktop.CommandLine;
using Hookline.Desktop.Hosting;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Services;
using Hookline.Engine.Storage;
using Hookline.Game;

namespace Hookline.Desktop.Tests.Hosting;

public class GameSessionTests : IDisposable
{
    readonly TempDataDirectory data = new("hookline-session-");
    /// <summary>
    /// The sandbox made by the latest Start, kept so that a test can read its log.
    /// </summary>
    Sandbox sandbox;

    string DataDir => data.Path;

    public void Dispose() => data.Dispose();

    /// <summary>A sandboxed engine run at the window's default portrait size.</summary>
    static HeadlessHost PortraitHost() => new Sandbox(frameTime: 1f / 60f, width: 540, height: 960).Host;

    /// <summary>
    /// The smallest game a session can run: one scene with a single object.
    /// </summary>
    sealed class FakeGame : IGameDefinition
    {
        public FakeAutoplay Autoplay = new();
        public string RegisterScenes(SceneManager scenes)
        {
            scenes.Register("Fake", () => new GameObject("Root"));
            return "Fake";
        }
        public IAutoplay CreateAutoplay(LaunchOptions options) => Autoplay;
        /// <summary>
        /// Set by the test to act as if levels had been finished.
        /// </summary>
        public int FinishedLevels { get; set; }
    }

    sealed class FakeAutoplay : IAutoplay
    {
        public int Frames;
        public bool Finished { get; set; }
        /// <summary>
        /// Counts its calls and presses the pointer, so a test can tell how often the session asked
        /// it to play.
        /// </summary>
        public void Frame(Runtime runtime)
        {
            Frames++;
            runtime.QueuePointer(new PointerEvent(PointerPhase.Down, new Vector2(10, 10), Vector2.Zero));
        }
    }

    GameSession Start(IGameDefinition game, LaunchOptions options)
    {
        // The sandbox comes first because the session is built on its runtime.
        sandbox = new Sandbox(options.Seed, frameTime: 1f / 60f);
        var session = new GameSession(sandbox.Runtime, options, DataDir, game);
        session.Begin();
        return session;
    }

    [Fact]
    public void The_run_ends_after_the_asked_number_of_finished_levels()
    {
        var game = new FakeGame();
        using var session = Start(game, new LaunchOptions { Levels = 2 });
        session.RunFrame(1f / 60f);
        game.FinishedLevels = 1;
        // One of two levels is done, so the run goes on; at two it ends without another frame.
        Assert.False(session.Finished);
        game.FinishedLevels = 2;
        Assert.True(session.Finished);
    }

    [Fact]
    public void Autoplay_is_fed_before_every_frame_and_can_end_the_run()
    {
        var game = new FakeGame();
        using var session = Start(game, new LaunchOptions { Autoplay = true });
        for (int i = 0; i < 3; i++) session.RunFrame(1f / 60f);
        Assert.Equal(3, game.Autoplay.Frames);
        game.Autoplay.Finished = true;
        // No level limit was given, so the end comes from the autoplay alone.
        Assert.True(session.Finished);
    }

    [Fact]
    public void Without_autoplay_flag_the_autoplay_is_never_made()
    {
        var game = new FakeGame();
        using var session = Start(game, new LaunchOptions());
        session.RunFrame(1f / 60f);
        // The fake would count each frame it was given, so 0 shows that the session did not use
        // it.
        Assert.Equal(0, game.Autoplay.Frames);
    }

    [Fact]
    public void Quitting_ends_the_run_and_closing_commits_the_store()
    {
        var session = Start(new FakeGame(), new LaunchOptions());
        Prefs.SetInt("answer", 42);
        Application.Quit();
        Assert.True(session.Finished);
        // Disposed by hand and not by a using, because the file is checked after closing.
        session.Dispose();
        Assert.True(File.Exists(Path.Combine(DataDir, "prefs.json")));
        Assert.Contains("answer", File.ReadAllText(Path.Combine(DataDir, "prefs.json")));
    }

    /// <summary>
    /// Without the option an advert counts as watched to the end.
    /// </summary>
    [Theory]
    [InlineData(null, AdsOutcome.Complete)]
    [InlineData(AdsOutcome.Skip, AdsOutcome.Skip)]
    [InlineData(AdsOutcome.None, AdsOutcome.None)]
    public void The_ads_option_chooses_the_advert_outcome(AdsOutcome? option, AdsOutcome expected)
    {
        using var session = Start(new FakeGame(), new LaunchOptions { Ads = option });
        // The game reaches adverts through Services, so it must find the session's own object
        // there.
        Assert.Same(session.Ads, Services.Ads);
        Assert.Equal(expected, session.Ads.Outcome);
    }

    [Fact]
    public void The_frame_rate_is_the_option_else_the_game_target_else_sixty()
    {
        using var session = Start(new FakeGame(), new LaunchOptions());
        Assert.Equal(60, session.FrameRate);
        // The target is read when asked for, so a change during the run takes effect.
        Application.targetFrameRate = 30;
        Assert.Equal(30, session.FrameRate);
        using var fixedRate = Start(new FakeGame(), new LaunchOptions { Fps = 90 });
        // Set again after the second Start, so that the option's 90 has a competing 30 to win
        // against.
        Application.targetFrameRate = 30;
        Assert.Equal(90, fixedRate.FrameRate);
    }

    [Fact]
    public void A_game_without_autoplay_warns_and_plays_on()
    {
        // CreateAutoplay then returns null although the option asks for autoplay.
        var game = new FakeGame { Autoplay = null };
        using var session = Start(game, new LaunchOptions { Autoplay = true });
        session.RunFrame(1f / 60f);
        Assert.False(session.Finished);
        // Compares the end of the line, which leaves room for whatever the log puts in front.
        Assert.Contains(sandbox.Log.Lines, l => l.EndsWith("This game has no autoplay; --autoplay is ignored."));
    }

    [Theory]
    [InlineData(BotKind.Default)]
    [InlineData(BotKind.OneButton)]
    public void An_autoplay_run_of_n_levels_ends_only_once_the_last_levels_progress_is_on_disk(BotKind bot)
    {
        var host = PortraitHost();
        var options = new LaunchOptions { Headless = true, Autoplay = true, Levels = 2, Bot = bot };
        using var session = new GameSession(host.Runtime, options, DataDir, new ContentGame());
        session.Begin();
        // The limit of 20,000 frames is about 667 seconds of play, so a stuck bot fails the test
        // and does not hang it.
        for (int frame = 0; frame < 20_000 && !session.Finished; frame++) session.RunFrame(1f / 30f);

        Assert.True(session.Finished);
        // A new store reads the files while the session is still open, so the progress must have
        // been saved before Finished became true and not by Dispose.
        Assert.Equal(2, new KeyValueStore(DataDir).GetInt("Current_Level_Index"));
    }

    [Fact]
    public void The_authored_game_starts_its_first_level_on_a_tap_through_the_session()
    {
        var host = PortraitHost();
        using var session = new GameSession(host.Runtime, new LaunchOptions(), DataDir, new ContentGame());
        session.Begin();
        // A linked level is the sign that the home screen can be used; before that a tap would
        // have nothing to start.
        Assert.True(host.RunUntil(() => Tamsel.Level_Control != null, 600), "the first level never linked");
        host.RunSeconds(1f);
        var home = Tamsel.UI_Control.Home_Screen.gameObject;
        Assert.True(home.activeInHierarchy);

        // The middle of the 540x960 screen.
        host.Tap(new Vector2(270f, 480f));
        host.RunSeconds(0.5f);

        Assert.False(home.activeInHierarchy);
        Assert.True(Tamsel.Input_Control.Input_Enabled);
    }

    [Fact]
    public void Closing_the_game_over_the_open_settings_keeps_what_was_changed_in_them()
    {
        var host = PortraitHost();
        var session = new GameSession(host.Runtime, new LaunchOptions(), DataDir, new ContentGame());
        session.Begin();
        Assert.True(host.RunUntil(() => Tamsel.Level_Control != null, 600), "the first level never linked");
        var settings = Tamsel.UI_Control.SettingsPopup;
        settings.Show_Popup();
        settings.ScreenShakeClicked();
        settings.ShowGhostClicked();
        host.RunSeconds(0.5f);

        // The pop-up has not been closed, so saving the changes is left to Dispose.
        session.Dispose();

        var stored = new KeyValueStore(DataDir);
        // The fallback value is 1, so a setting that was never stored would fail here; 0 can come
        // only from the file.
        Assert.Equal(0, stored.GetInt(PlayerSettings.ScreenShakeKey, 1));
        Assert.Equal(0, stored.GetInt(PlayerSettings.ShowGhostKey, 1));
    }

    [Theory]
    [InlineData(BotKind.Default)]
    [InlineData(BotKind.OneButton)]
    public void No_bot_touches_anything_while_an_advert_covers_the_screen_and_plays_on_once_it_is_gone(BotKind bot)
    {
        var host = PortraitHost();
        var options = new LaunchOptions { Headless = true, Autoplay = true, Bot = bot };
        using var session = new GameSession(host.Runtime, options, DataDir, new ContentGame());
        session.Begin();
        // Frames go through the session, as it is the session that feeds the bot.
        for (int frame = 0; frame < 600 && Tamsel.Level_Control == null; frame++) session.RunFrame(1f / 30f);
        var home = Tamsel.UI_Control.Home_Screen.gameObject;
        Assert.True(home.activeInHierarchy);

        // Shown while the home screen is still open, so a tap by the bot would be seen as that
        // screen closing.
        session.Ads.ShowInterstitial(null, force: true);
        // Stops half a second before the advert ends; the 2 seconds below then run past the end by
        // about 1.5.
        RunSeconds(session, session.Ads.InterstitialSeconds - 0.5f);
        Assert.True(session.Ads.Card.IsShowing);
        Assert.True(home.activeInHierarchy);

        RunSeconds(session, 2f);
        Assert.False(session.Ads.Card.IsShowing);
        // The home screen has gone, so the bot started the level after the advert.
        Assert.False(home.activeInHierarchy);
    }

    static void RunSeconds(GameSession session, float seconds)
    {
        // Runs 30 frames for a second and rounds a part frame up: 2 seconds are 60 frames, and
        // 0.51 seconds are 16.
        for (int frame = 0; frame < seconds * 30f; frame++) session.RunFrame(1f / 30f);
    }
}
