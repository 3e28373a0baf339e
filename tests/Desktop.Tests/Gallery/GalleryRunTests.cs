/*
 * Plays GalleryRun's script against a real GameSession in a headless sandbox and checks the labels
 * of the shots it asks for. Play builds the sandbox, session and run, drives them frame by frame,
 * and leaves the labels in the shots field for the test to read. NotedShots stands in for the shot
 * writer and records labels instead of images. The tests cover the exact order for one level, a
 * menu added from outside, and the whole tour.
 */
using Hookline.Desktop.CommandLine;
using Hookline.Desktop.Gallery;
using Hookline.Content.Daily;
using Hookline.Content.Scenes;
using Hookline.Desktop.Hosting;
using Hookline.Engine.UI;
using Hookline.Game;

namespace Hookline.Desktop.Tests.Gallery;

/// <summary>The gallery's script played headless on the real game, its shots only noted (nothing is drawn).</summary>
public class GalleryRunTests : IDisposable
{
    const float FrameTime = 1f / GalleryRun.FrameRate;
    /// <summary>
    /// A limit of 216,000 frames, so a script that gets stuck ends in a failed assertion and not in
    /// an endless loop.
    /// </summary>
    const int MaxFrames = 60 * 60 * 60;
    readonly TempDataDirectory data = new("hookline-gallery-");

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Count follows the list of labels, so the run sees its number of shots grow as it would with
    /// a real writer.
    /// </summary>
    sealed class NotedShots : IShotWriter
    {
        public readonly List<string> Labels = new();
        public string Folder => "noted";
        public int Count => Labels.Count;

        /// <summary>
        /// Returns true so that the run takes each shot as written.
        /// </summary>
        public bool Write(string label)
        {
            Labels.Add(label);
            return true;
        }

        public string WriteContactSheet() => null;
    }

    /// <summary>
    /// Set anew by Play, so a test may read it only after calling Play.
    /// </summary>
    NotedShots shots;

    /// <param name="extend">Changes the game's screens once they are built, before the gallery starts.</param>
    /// <param name="daily">The daily courses the game offers (proven before the game's sandbox starts).</param>
    GalleryRun Play(int? mainLevels, Action<UI_Control> extend = null, IReadOnlyList<DailyCourse> daily = null)
    {
        // The frame time is the gallery's own rate, and the same step is passed to RunFrame below.
        var sandbox = new Sandbox(seed: 1, frameTime: FrameTime, width: 540, height: 960);
        var options = new LaunchOptions { GalleryDir = "noted", Levels = mainLevels, Mute = true };
        var session = new GameSession(sandbox.Runtime, options, data.Path, new ContentGame(daily ?? []));
        session.Begin();
        if (extend != null)
        {
            // The UI does not exist right after Begin; it takes some frames to appear, and extend
            // needs it to attach its objects.
            Assert.True(sandbox.Host.RunUntil(() => Tamsel.UI_Control != null, 600));
            extend(Tamsel.UI_Control);
        }
        shots = new NotedShots();
        var run = new GalleryRun(session, shots, mainLevels);
        for (int frame = 0; frame < MaxFrames && !run.Done; frame++)
        {
            // The order matters: the script acts, the game runs one frame, and then the script
            // judges the result. A shot is written before the next frame can change the screen.
            run.BeforeFrame();
            session.RunFrame(FrameTime);
            if (run.AfterFrame() == GalleryFrame.Shoot) run.WriteShot();
        }
        // Disposed ahead of the assertion, so a script that hit the frame limit still has its
        // session closed.
        session.Dispose();
        Assert.True(run.Done, "the script never ended");
        return run;
    }

    [Fact]
    public void The_first_level_shoots_its_home_screen_every_menu_on_the_way_and_the_race_s_moments_in_order()
    {
        var run = Play(mainLevels: 1);

        Assert.Equal(0, run.MissedMoments);
        // Compares the whole sequence, so an extra, missing or swapped shot fails. Adding a menu
        // or moment to the first level means adding its label here.
        Assert.Equal(new[]
        {
            "home screen", "settings", "settings, sound off", "privacy", "delete data question", "notice: progress not saved",
            "bonus trips", "shop", "shop, list dragged on", "shop, item locked until a level", "coin offer",
            "prize shop, tier 1, Outfits", "prize shop, tier 1, Trails", "prize shop, tier 1, Boards", "prize shop, tier 2", "prize shop, tier 3",
            "level select popup", "first hook", "mid-race", "finish line", "pull half way", "advert card between levels", "win screen",
        }.Select(moment => "Level 01 · " + moment), shots.Labels);
    }

    [Fact]
    public void A_menu_added_to_the_home_screen_is_opened_shot_and_closed_without_a_word_to_the_gallery()
    {
        var run = Play(mainLevels: 1, extend: Add_Example_Menu);

        Assert.Equal(0, run.MissedMoments);
        int shot = shots.Labels.IndexOf("Level 01 · example popup");
        // IndexOf gives -1 for a missing label, and 0 would put the pop-up ahead of the home
        // screen; the message lists the labels that were taken.
        Assert.True(shot > 0, string.Join(" | ", shots.Labels));
        // The first hook coming next shows that the pop-up was closed again and the level went on.
        Assert.Equal("Level 01 · first hook", shots.Labels[shot + 1]);
    }

    /// <summary>A pop-up built the way the game builds its menus, opened by a new button on the home screen's menu bar.</summary>
    static void Add_Example_Menu(UI_Control ui)
    {
        var popup = UiKit.Layer(ui.transform.Find(ScreenBuilders.PopupsLayer), "Example_Popup");
        popup.AddComponent<TouchBlocker>();
        // Starts hidden, so it can be shot only after something has opened it through the new
        // button.
        popup.SetActive(false);
        // The button hides the pop-up and is marked as its cancel button.
        UiKit.RoundButton(popup.transform, "Close_Button", UiPlace.Centre(110f, 110f), UiPalette.Danger, "close", () => popup.SetActive(false)).isCancel = true;
        UiKit.RoundButton(ui.Home_Screen.MenuButtons.transform, "Example_Button", UiPlace.At(0f, 1f, 130f, 130f, 40f, -220f),
            UiPalette.PanelLight, "gear", () => popup.SetActive(true));
    }

    [Fact]
    public void The_whole_tour_plays_every_level_and_trip_misses_no_moment_and_shows_every_screen()
    {
        // No level limit gives the full tour. One daily course is supplied, since the "daily
        // courses" screen is among those expected below.
        var run = Play(mainLevels: null, daily: [DailyCalendar.For(new DateOnly(2026, 12, 24))]);

        Assert.Equal(0, run.MissedMoments);
        Assert.Empty(run.ScreensNeverShot());
        // Labels show a place with spaces, so "Night_City" is looked up as "Night City · first
        // hook".
        foreach (var place in LevelCatalog.MainLevelNames().Concat(new[] { "Island_Hopping_1", "Night_City", "Spooky_Town" }))
            foreach (var moment in new[] { "home screen", "first hook", "mid-race", "finish line", "pull half way", "win screen" })
                Assert.Contains($"{place.Replace('_', ' ')} · {moment}", shots.Labels);
        // These screens may turn up at any place in the tour, so just the end of the label is
        // compared.
        foreach (var screen in new[] { "pause menu", "quit question", "fail screen", "seasonal pop-up", "advert card for a reward", "daily courses" })
            Assert.Contains(shots.Labels, label => label.EndsWith(" · " + screen, StringComparison.Ordinal));
    }
}
