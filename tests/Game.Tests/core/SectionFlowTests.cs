/*
 * Walks through the flow between home, play, level complete and level failed as a player would, by
 * calling the sections' click handlers. Started gives a game with its first level linked. Clicks
 * that load a level only request it, so a test calls Relink before it looks at the new level. What
 * is checked is the loaded scene, the level counter, coins, input, adverts and the retry button.
 */
namespace Hookline.Game.Tests.Core;

public class SectionFlowTests
{
    static MainSceneFixture Started(params string[] levels)
    {
        var f = new MainSceneFixture(levels).Start();
        f.Run_Until_Level_Linked();
        return f;
    }

    static Home_Section Home(MainSceneFixture f) => f.Sections.Home_Section;

    static void Play(MainSceneFixture f) => Home(f).On_Play_Clicked();

    static void Relink(MainSceneFixture f) => f.Run_Until_Level_Linked();

    /// <summary>
    /// Ends with the next level requested but not yet linked; follow it with Relink before reading
    /// LoadedLevelName.
    /// </summary>
    static void CompleteAndCollect(MainSceneFixture f)
    {
        f.Complete_Level();
        f.Sections.Level_Complete_Section.Next_Clicked();
    }

    [Fact]
    public void Start_up_loads_the_first_level_only_after_the_loader_delay()
    {
        var f = new MainSceneFixture("A").Start();
        Assert.Equal("", f.Game.Current_Scene_Name);

        f.Host.RunSeconds(0.06f);
        // After 0.06 s the loader is still waiting, so no level scene has been recorded yet.
        Assert.Equal("", f.Game.Current_Scene_Name);

        f.Run_Until_Level_Linked();
        Assert.Equal("A", f.Game.Current_Scene_Name);
        Assert.True(f.Input.Input_Enabled);
    }

    [Fact]
    public void Completing_a_level_shows_the_reward_step_then_advances_saves_and_loads_the_next()
    {
        var f = Started("A", "B");
        Play(f);
        Assert.True(f.UI.Game_Screen.Retry_Button.activeSelf);

        f.Complete_Level();
        Assert.False(f.UI.Game_Screen.Retry_Button.activeSelf);
        Assert.False(f.Input.Input_Enabled);
        // Completion alone does not move the counter; that happens in Next_Clicked, which also
        // saves it.
        Assert.Equal(0, f.Game.Current_Level_Index);

        f.Sections.Level_Complete_Section.Next_Clicked();
        Assert.Equal(1, f.Game.Current_Level_Index);
        Assert.Equal(1, Hookline.Engine.Storage.Prefs.GetInt("Current_Level_Index"));

        Relink(f);
        Assert.Equal("B", f.LoadedLevelName);
    }

    [Fact]
    public void Failing_and_retrying_reloads_the_same_level_without_its_coins()
    {
        var f = Started("A", "B");
        f.Game.Coins = 50;
        Play(f);
        f.Game.Earn_Coins(8);

        f.Fail_Level();
        f.Sections.Level_Failed_Section.Retry_Clicked();
        Relink(f);

        Assert.Equal("A", f.LoadedLevelName);
        Assert.Equal(0, f.Game.Current_Level_Index);
        // The 8 coins earned in the failed attempt are dropped, leaving the 50 held before it.
        Assert.Equal(50, f.Game.Coins);
    }

    [Fact]
    public void A_revive_plays_on_only_after_a_completed_rewarded_advert()
    {
        var f = Started("A");
        Play(f);
        // Kept to show later that a revive continues in the same level object and does not reload
        // the scene.
        var level = f.Game.Level_Control;
        f.Fail_Level();

        f.Sections.Level_Failed_Section.Revive_Clicked();
        // An advert that was not completed leaves input off, and the revive can be asked for
        // again.
        f.Ads.Finish_Rewarded(false);
        Assert.False(f.Input.Input_Enabled);

        f.Sections.Level_Failed_Section.Revive_Clicked();
        f.Ads.Finish_Rewarded(true);
        Assert.True(f.Input.Input_Enabled);
        Assert.Same(level, f.Game.Level_Control);

        bool completedShown = false;
        // Added to the existing callback, so the game's own completion step still runs; this
        // checks that completion works after an earlier fail and revive.
        f.Game.Level_Completed_Callback += () => completedShown = true;
        f.Complete_Level();
        Assert.True(completedShown);
    }

    [Fact]
    public void A_revive_brings_the_in_level_retry_button_back()
    {
        var f = Started("A");
        Play(f);
        f.Fail_Level();
        Assert.False(f.UI.Game_Screen.Retry_Button.activeSelf);

        f.Sections.Level_Failed_Section.Revive_Clicked();
        f.Ads.Finish_Rewarded(true);

        Assert.True(f.UI.Game_Screen.Retry_Button.activeSelf);
    }

    [Fact]
    public void A_bonus_queue_plays_in_order_advances_once_and_a_retry_replays_the_bonus_level_failed()
    {
        var f = Started("M0", "M1", "A", "B", "C");
        Home(f).Start_Bonus_Level_List(new List<string> { "A", "B", "C" });
        Relink(f);
        Assert.Equal("A", f.LoadedLevelName);

        CompleteAndCollect(f);
        // The counter holds still while bonus levels remain in the queue.
        Assert.Equal(0, f.Game.Current_Level_Index);
        Relink(f);
        Assert.Equal("B", f.LoadedLevelName);

        f.Fail_Level();
        f.Sections.Level_Failed_Section.Retry_Clicked();
        Relink(f);
        // The retry returns to B, the level that failed, and not to the start of the queue or to a
        // main level.
        Assert.Equal("B", f.LoadedLevelName);

        CompleteAndCollect(f);
        Relink(f);
        Assert.Equal("C", f.LoadedLevelName);
        CompleteAndCollect(f);
        // The last bonus level moves the counter by one for the whole queue, so play goes on at
        // M1.
        Assert.Equal(1, f.Game.Current_Level_Index);
        Relink(f);
        Assert.Equal("M1", f.LoadedLevelName);
    }

    [Fact]
    public void A_single_bonus_level_advances_the_counter_and_both_retries_replay_it()
    {
        var f = Started("M0", "M1", "X");
        Home(f).Start_Bonus_Level_List("X");
        Relink(f);
        Assert.Equal("X", f.LoadedLevelName);
        f.Fail_Level();
        f.Sections.Level_Failed_Section.Retry_Clicked();
        Relink(f);
        Assert.Equal("X", f.LoadedLevelName);

        Play(f);
        // The second way to retry: the in-level button during play, as opposed to the one on the
        // failed section above.
        f.UI.Game_Screen.Retry();
        Relink(f);
        Assert.Equal("X", f.LoadedLevelName);

        CompleteAndCollect(f);
        // A single level is also the last of its trip, so completing it advances the counter at
        // once.
        Assert.Equal(1, f.Game.Current_Level_Index);
        Relink(f);
        Assert.Equal("M1", f.LoadedLevelName);
    }

    [Fact]
    public void A_trip_started_during_a_race_takes_the_race_retry_button_away_until_its_own_race_starts()
    {
        var f = Started("M0", "X");
        Play(f);
        Assert.True(f.UI.Game_Screen.Retry_Button.activeSelf);

        // Started with the race still running, so the retry button is showing at this point and
        // has to be hidden for the new level's home screen.
        Home(f).Start_Bonus_Level_List("X");
        Relink(f);
        Assert.Equal("X", f.LoadedLevelName);
        Assert.False(f.UI.Game_Screen.Retry_Button.activeSelf);

        Play(f);
        Assert.True(f.UI.Game_Screen.Retry_Button.activeSelf);
    }

    [Fact]
    public void Interstitials_are_requested_once_on_completion_and_twice_on_fail_and_retry()
    {
        var f = Started("A");
        Assert.True(f.Sections.Level_Complete_Section.showImmediately);
        CompleteAndCollect(f);
        Assert.Equal(1, f.Ads.Interstitials);

        Relink(f);
        f.Fail_Level();
        f.Sections.Level_Failed_Section.Retry_Clicked();
        // One from the completion above, plus two from failing and retrying.
        Assert.Equal(3, f.Ads.Interstitials);
    }

    [Fact]
    public void A_pointer_held_down_when_the_level_ends_gets_its_pointer_up_first()
    {
        var f = Started("A");
        Play(f);
        var ups = new List<System.Numerics.Vector2>();
        f.Input.Add_Pointer_Up_Listener(ups.Add);
        // Pressed and not released by the test, so the pointer-up recorded below can come only
        // from the level ending.
        f.Input.On_Pointer_Down(new System.Numerics.Vector2(10, 20));

        f.Fail_Level();

        // The up event carries the position of the press, and exactly one is sent.
        Assert.Equal(new[] { new System.Numerics.Vector2(10, 20) }, ups);
    }

    [Fact]
    public void The_level_start_places_the_camera_rig_at_the_player_plus_the_follow_offset()
    {
        var f = new MainSceneFixture("A").Start();
        // Set before the level links, because the rig is placed when the level starts.
        f.Camera.followOffset = new System.Numerics.Vector3(0, 5, -8);
        f.Run_Until_Level_Linked();

        var rig = f.Camera.Camera.transform.parent;
        // The rig is the camera's parent, so the offset is checked there and not on the camera
        // itself.
        Assert.Equal(Tamsel.Player_Control.transform.position + f.Camera.followOffset, rig.position);
    }
}
