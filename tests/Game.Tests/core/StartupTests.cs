/*
 * Checks the order in which the main scene's controllers come up and what start-up leaves behind:
 * the queue of calls waiting for the analytics cohort, and the controllers published in Tamsel.
 * Two kinds of scene are used. MainSceneFixture builds the complete one, while the queue test
 * loads a bare scene and adds two controllers by hand, so the waiting calls can be inspected
 * before a cohort is confirmed. The cohort flag and the waiting list are static and are cleared
 * when a new fixture is made.
 */
using Hookline.Engine.Core;

namespace Hookline.Game.Tests.Core;

public class StartupTests
{
    [Fact]
    public void The_fixture_creates_the_queueing_controllers_before_analytics()
    {
        var f = new MainSceneFixture("A").Start();
        int analytics = f.BuildOrder.IndexOf("Analytics_Control");

        Assert.True(f.BuildOrder.IndexOf("Main_Game_Control") < analytics);
        Assert.True(f.BuildOrder.IndexOf("Game_Control") < analytics);
        Assert.True(f.BuildOrder.IndexOf("Camera_Control") < analytics);
        Assert.Equal(f.BuildOrder.Count - 1, analytics);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Level_setup_is_queued_before_the_game_start_whichever_is_created_first(bool mainFirst)
    {
        var f = new MainSceneFixture();
        f.Host.LoadEmptyMain("Bare");
        var main = new GameObject("Main_Game_Control", (Transform)null);
        var game = new GameObject("Game_Control", (Transform)null);
        if (mainFirst) { main.AddComponent<Main_Game_Control>(); game.AddComponent<Game_Control>(); }
        else { game.AddComponent<Game_Control>(); main.AddComponent<Main_Game_Control>(); }

        var list = Analytics_Control.cohortWaitingList;
        Assert.Equal(2, list.Count);
        // Level setup must come first for both values of mainFirst, so the list's order cannot
        // simply follow the order of creation.
        Assert.Equal(nameof(Game_Control.SetupLevel), list[0].Method.Name);
        Assert.Equal(nameof(Main_Game_Control.Start_Game), list[1].Method.Name);
    }

    [Fact]
    public void Start_up_publishes_every_controller_and_reaches_the_first_level()
    {
        var f = new MainSceneFixture("A").Start();

        Assert.Same(f.Main, Tamsel.MGC);
        Assert.Same(f.Main, Tamsel.Main_Game_Control);
        Assert.Same(f.Game, Tamsel.Game_Control);
        Assert.Same(f.SlowMo, Tamsel.Time_Control);
        Assert.Same(f.Sections, Tamsel.Section_Control);
        Assert.True(Analytics_Control.cohortConfirmed);
        Assert.Empty(Analytics_Control.cohortWaitingList);

        f.Run_Until_Level_Linked();
        Assert.Equal("A", f.LoadedLevelName);
    }

    [Fact]
    public void A_new_engine_run_starts_with_an_unconfirmed_cohort()
    {
        new MainSceneFixture("A").Start();
        Assert.True(Analytics_Control.cohortConfirmed);

        // The second fixture is only constructed, not started, so the constructor alone must clear
        // the static state left by the first run.
        new MainSceneFixture("A");

        Assert.False(Analytics_Control.cohortConfirmed);
        Assert.Empty(Analytics_Control.cohortWaitingList);
    }
}
