/*
 * Checks how the game controller turns a level counter into a level, loads and links its scene,
 * and reports completion. The lighter tests use GameWithLevels, which puts a lone controller in an
 * empty main scene, while those that need input or sections start the full MainSceneFixture.
 * Loading takes frames, so a test starts a level, runs frames and then looks at the linked scene
 * and at the references published in Tamsel.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Game.Tests.Core;

public class GameControlLevelTests
{
    /// <summary>A lone Game_Control (published in <see cref="Tamsel"/>) in a bare main scene named "Bare", with stub levels "L0".."Ln".</summary>
    static Game_Control GameWithLevels(int count, int loopStart = 0)
    {
        var levels = Enumerable.Range(0, count).Select(i => "L" + i).ToArray();
        var fixture = new MainSceneFixture(levels);
        // Loads an empty scene in place of the fixture's main scene, so Build does not run and the
        // references in Tamsel are set by hand below.
        fixture.Host.LoadEmptyMain("Bare");
        var game = Tamsel.Game_Control = new GameObject("Game_Control").AddComponent<Game_Control>();
        game.Levels.AddRange(levels);
        game.levelLoopStart = loopStart;
        Tamsel.Analytics_Control = new GameObject("Analytics_Control").AddComponent<Analytics_Control>();
        return game;
    }

    [Theory]
    [InlineData(10, 2, 0, 0)]
    [InlineData(10, 2, 9, 9)]
    [InlineData(10, 2, 10, 2)]
    [InlineData(10, 2, 11, 3)]
    [InlineData(10, 2, 17, 9)]
    [InlineData(10, 2, 18, 2)]
    [InlineData(10, 0, 10, 0)]
    [InlineData(10, 0, 23, 3)]
    [InlineData(10, 9, 10, 9)]
    [InlineData(10, 9, 57, 9)]
    [InlineData(3, 7, 5, 2)]
    public void Level_index_plays_the_list_once_then_loops_from_the_loop_start(int count, int loopStart, int level, int expected)
    {
        // Counters below the count are used as they are; later ones loop over the levels from
        // loopStart on. With 10 levels and loop start 2 the loop is 8 long: 17 gives 2 + 7 % 8 =
        // 9, and 18 gives 2 + 8 % 8 = 2. A loop start of 7 with 3 levels is out of range, and
        // counter 5 then gives 2, the last index.
        Assert.Equal(expected, GameWithLevels(count, loopStart).Get_Real_Level_Index(level));
    }

    [Fact]
    public void Each_start_unloads_exactly_the_previously_linked_scene()
    {
        var f = new MainSceneFixture("A", "B", "C").Start();
        f.Run_Until_Level_Linked();
        var first = f.Game.Current_Level_Scene;
        Assert.Equal("A", first.name);
        // The main scene and one level scene; the same count after the switch shows that levels do
        // not pile up.
        Assert.Equal(2, Scenes.sceneCount);

        f.Game.Current_Level_Index = 1;
        f.Game.Start_Level(null, null, null);
        // The published level is cleared as soon as a start is requested, before the new scene is
        // linked, so code running in between must cope with null.
        Assert.Null(Tamsel.Level_Control);
        f.Run_Until_Level_Linked();
        // Leaves frames for the old scene's unload to finish before isLoaded is read.
        f.Host.Step(2);

        Assert.False(first.isLoaded);
        Assert.Equal("B", f.Game.Current_Level_Scene.name);
        Assert.Equal(2, Scenes.sceneCount);
    }

    [Fact]
    public void Linking_publishes_level_and_player_then_calls_ready()
    {
        var game = GameWithLevels(1);
        bool ready = false;
        // Samples Player_Control at the moment of the call, so ready is true only if the player
        // was published beforehand.
        game.Start_Level(() => ready = Tamsel.Player_Control != null, null, null);
        Runtime.Current.RunFrame(0.02f);

        Assert.True(ready);
        Assert.Same(game.Level_Control, Tamsel.Level_Control);
        Assert.Same(game.Level_Control.Player_Control, Tamsel.Player_Control);
    }

    [Fact]
    public void A_scene_without_a_root_Level_Control_is_recorded_but_never_ready()
    {
        var game = GameWithLevels(0);
        Scenes.Register("Empty", () => new GameObject("Scenery"));
        using var log = new LogCapture();
        bool ready = false;
        game.Start_Level("Empty", () => ready = true, null, null);
        Runtime.Current.RunFrame(0.02f);

        Assert.False(ready);
        Assert.Contains("Cannot link to level scene!", log.Lines);
        // The scene is still recorded as current although linking failed.
        Assert.Equal("Empty", game.Current_Level_Scene.name);
    }

    [Fact]
    public void A_loaded_scene_named_like_the_main_scene_is_ignored()
    {
        var game = GameWithLevels(1);
        game.Start_Level(null, null, null);
        Runtime.Current.RunFrame(0.02f);
        var linked = game.Current_Level_Scene;

        Scenes.LoadAdditive("Bare");
        Runtime.Current.RunFrame(0.02f);

        // The main scene, L0 and the second "Bare"; the extra one is loaded but must not replace
        // the linked level.
        Assert.Equal(3, Scenes.sceneCount);
        Assert.Same(linked, game.Current_Level_Scene);
    }

    [Fact]
    public void Completion_disables_input_then_runs_stop_complete_and_section_callbacks_in_order()
    {
        var f = new MainSceneFixture("A").Start();
        f.Run_Until_Level_Linked();
        var calls = new List<string>();
        // Reads Input_Enabled when called, so "stop:False" proves that input was switched off
        // before the stop listeners ran.
        f.Game.Add_Level_Stop_Listener(() => calls.Add("stop:" + f.Input.Input_Enabled));
        f.Game.Add_Level_Complete_Listener(() => calls.Add("complete"));
        f.Game.Add_Level_Fail_Listener(() => calls.Add("fail"));
        // Assigned and not added, so it replaces any callback already set there.
        f.Game.Level_Completed_Callback = () => calls.Add("section");

        f.Complete_Level();

        Assert.Equal(new[] { "stop:False", "complete", "section" }, calls);
    }

    [Fact]
    public void Cohort_level_list_replaces_the_authored_one_when_the_cohort_matches()
    {
        var game = GameWithLevels(3, 1);
        using var log = new LogCapture();
        game.cohortLevels.Add(new CohortLevel { cohort = e_Remote_Config.Default, levels = new List<string> { "X", "Y" }, loopStart = 1 });

        game.SetupLevel();

        Assert.Equal(new[] { "X", "Y" }, game.Levels);
        Assert.Equal(1, game.levelLoopStart);
        Assert.Contains("levels setup changed to Default", log.Lines);
    }
}
