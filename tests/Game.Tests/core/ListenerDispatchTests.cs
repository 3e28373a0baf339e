/*
 * Pins how Game_Control walks its listener lists, including lists that change while they are being
 * walked. Most tests call InvokeListeners directly on one list; one runs engine frames to show
 * which lists the engine drives and how often. The skipping and same-pass behaviour is relied on
 * as it stands, so a change to the loop shows up here.
 */
using Hookline.Engine.Core;

namespace Hookline.Game.Tests.Core;

public class ListenerDispatchTests
{
    static Game_Control NewGame()
    {
        // The fixture is created for the engine environment it sets up; its own main scene is not
        // loaded, so no other controller adds listeners.
        var f = new MainSceneFixture();
        f.Host.LoadEmptyMain("Bare");
        return new GameObject("Game_Control").AddComponent<Game_Control>();
    }

    [Fact]
    public void A_callback_that_removes_itself_makes_the_next_one_be_skipped_in_that_pass()
    {
        var game = NewGame();
        var calls = new List<string>();
        // Assigned null first because the lambda refers to its own variable in order to remove
        // itself.
        Action first = null;
        first = () => { calls.Add("first"); game.Remove_Level_Play_Listener(first); };
        game.Add_Level_Play_Listener(first);
        game.Add_Level_Play_Listener(() => calls.Add("second"));
        game.Add_Level_Play_Listener(() => calls.Add("third"));

        Game_Control.InvokeListeners(game.Level_Play_Listeners);
        Game_Control.InvokeListeners(game.Level_Play_Listeners);

        // In pass one, "first" at index 0 removes itself, "second" slides into index 0, and the
        // walk goes on at index 1 with "third". Pass two runs the remaining two in order.
        Assert.Equal(new[] { "first", "third", "second", "third" }, calls);
    }

    [Fact]
    public void A_callback_added_during_a_pass_runs_in_the_same_pass()
    {
        var game = NewGame();
        var calls = new List<string>();
        game.Add_Update_Listener(() =>
        {
            calls.Add("adder");
            game.Add_Update_Listener(() => calls.Add("added"));
        });

        Game_Control.InvokeListeners(game.Update_Listeners);

        // The walk sees the list's current length, so an entry appended during the pass is still
        // reached.
        Assert.Equal(new[] { "adder", "added" }, calls);
    }

    [Fact]
    public void Adding_the_same_callback_twice_registers_it_once()
    {
        var game = NewGame();
        int count = 0;
        Action listener = () => count++;
        game.Add_Level_Play_Listener(listener);
        game.Add_Level_Play_Listener(listener);

        Game_Control.InvokeListeners(game.Level_Play_Listeners);

        Assert.Equal(1, count);
    }

    [Fact]
    public void Frame_physics_after_frame_and_slow_lists_run_from_the_engine_calls()
    {
        var game = NewGame();
        int update = 0, fixedStep = 0, late = 0, slow = 0;
        game.Add_Update_Listener(() => update++);
        game.Add_Fixed_Update_Listener(() => fixedStep++);
        game.Add_Late_Update_Listener(() => late++);
        game.Add_Slow_Update_Listener(() => slow++);

        Hookline.Engine.Hosting.Runtime.Current.RunFrame(0.02f);
        for (int i = 0; i < 49; i++) Hookline.Engine.Hosting.Runtime.Current.RunFrame(0.02f);

        Assert.Equal(50, update);
        Assert.Equal(50, fixedStep);
        Assert.Equal(50, late);
        // Fifty frames of 0.02 s make one second, so the slow list runs roughly every 0.1 s; the
        // range allows for rounding of the summed frame times.
        Assert.InRange(slow, 9, 11);
    }

    [Fact]
    public void Invoking_a_list_allocates_nothing()
    {
        var game = NewGame();
        int count = 0;
        // Added to the list directly: the ten delegates share one target and method and so compare
        // equal, and a registration that drops duplicates could keep just one.
        for (int i = 0; i < 10; i++) game.Fixed_Update_Listeners.Add(() => count++);
        // A first pass outside the measurement, so that one-time costs of the first call are not
        // counted.
        Game_Control.InvokeListeners(game.Fixed_Update_Listeners);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Game_Control.InvokeListeners(game.Fixed_Update_Listeners);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Ten calls from the warm-up pass plus 100 passes of ten.
        Assert.Equal(1010, count);
    }
}
