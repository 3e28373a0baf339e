/*
 * Drives the pointer dispatcher through its own handlers and, in the second class, through host
 * pointer events that enter by a touch surface. The tests record listener callbacks in lists and
 * compare them in order, so a missing, extra or misplaced call fails. Calls follow the order of a
 * real gesture: down, then drags, then up, with disabling or enabling placed between them. The
 * dispatcher is also stored in the static Tamsel.Input_Control, which the next test overwrites
 * with its own.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Game.Tests.Input;

public class InputControlTests
{
    /// <summary>
    /// Sets up the sandbox before creating the GameObject, then publishes the component in
    /// Tamsel.Input_Control as well as returning it.
    /// </summary>
    static Input_Control NewInput()
    {
        new Sandbox().WithEmptyMain();
        var input = new GameObject("Input_Control").AddComponent<Input_Control>();
        Tamsel.Input_Control = input;
        return input;
    }

    [Fact]
    public void Disabling_while_down_delivers_one_pointer_up_at_the_last_position_and_nothing_after()
    {
        var input = NewInput();
        var ups = new List<Vector2>();
        input.Add_Pointer_Up_Listener(ups.Add);
        input.On_Pointer_Down(new Vector2(100, 200));
        input.On_Drag(new Vector2(5, 0));

        // Disabling ends the press itself and reports the tracked position: down at (100, 200)
        // plus the drag (5, 0) gives (105, 200).
        input.Disable_Input();
        // The press is already over, so neither this lift at (1, 1) nor the second disable may add
        // an entry to ups.
        input.On_Pointer_Up(new Vector2(1, 1));
        input.Disable_Input();

        Assert.Equal(new[] { new Vector2(105, 200) }, ups);
        Assert.False(input.Pointer_Down);
    }

    [Fact]
    public void A_finger_put_down_while_disabled_and_lifted_after_enabling_gives_a_lone_pointer_up()
    {
        var input = NewInput();
        var calls = new List<string>();
        input.Add_Pointer_Down_Listener(_ => calls.Add("down"));
        input.Add_Pointer_Up_Listener(_ => calls.Add("up"));
        input.Disable_Input();

        // This press is swallowed, yet the lift after enabling is still delivered, so an up
        // listener must cope with an up that had no down.
        input.On_Pointer_Down(Vector2.One);
        input.Enable_Input();
        input.On_Pointer_Up(Vector2.One);

        Assert.Equal(new[] { "up" }, calls);
    }

    [Fact]
    public void Drags_pass_the_movement_and_move_the_pointer_position()
    {
        var input = NewInput();
        var deltas = new List<Vector2>();
        input.Add_Drag_Listener(deltas.Add);

        input.On_Pointer_Down(new Vector2(100, 200));
        input.On_Drag(new Vector2(5, 0));
        input.On_Drag(new Vector2(0, -3));

        // Listeners get the raw movement, while the position adds it up: 100 + 5 = 105 and 200 - 3
        // = 197.
        Assert.Equal(new[] { new Vector2(5, 0), new Vector2(0, -3) }, deltas);
        Assert.Equal(new Vector2(105, 197), input.Pointer_Position);
    }

    [Fact]
    public void A_listener_added_twice_runs_twice_and_a_self_removing_one_skips_the_next()
    {
        var input = NewInput();
        var calls = new List<string>();
        Action<Vector2> twice = _ => calls.Add("twice");
        // Declared before it is assigned so that the lambda can capture the variable and remove
        // itself by the same delegate.
        Action<Vector2> leaver = null;
        leaver = _ => { calls.Add("leaver"); input.Remove_Pointer_Down_Listener(leaver); };
        input.Add_Pointer_Down_Listener(twice);
        input.Add_Pointer_Down_Listener(twice);
        input.Add_Pointer_Down_Listener(leaver);
        input.Add_Pointer_Down_Listener(_ => calls.Add("skipped once"));

        input.On_Pointer_Down(Vector2.Zero);
        input.On_Pointer_Down(Vector2.Zero);

        // In the first press the removal happens during dispatch and the listener behind the
        // leaver is missed. In the second the leaver is gone, so that listener runs.
        Assert.Equal(new[] { "twice", "twice", "leaver", "twice", "twice", "skipped once" }, calls);
    }
}

public class ScreenTouchTests
{
    [Fact]
    public void Host_pointer_events_on_the_touch_surface_reach_the_input_dispatcher()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var input = new GameObject("Input_Control").AddComponent<Input_Control>();
        Tamsel.Input_Control = input;
        var canvas = new GameObject("Canvas").AddComponent<Hookline.Engine.UI.Canvas>();
        var surface = new GameObject("Screen_Touch", canvas.transform);
        // The surface fills its parent canvas, so that the point (300, 400) lands on it.
        Hookline.Engine.UI.RectTransform.Of(surface).Stretch();
        surface.AddComponent<Hookline.Engine.UI.TouchSurface>();
        var touch = surface.AddComponent<Screen_Touch>();
        var downs = new List<Vector2>();
        input.Add_Pointer_Down_Listener(downs.Add);

        host.PointerDown(new Vector2(300, 400));
        // A frame after each event keeps down, drag and up from falling into one step.
        host.Step();
        host.PointerDrag(new Vector2(340, 400), new Vector2(40, 0));
        host.Step();
        host.PointerUp(new Vector2(340, 400));
        host.Step();

        Assert.Equal(new[] { new Vector2(300, 400) }, downs);
        Assert.Equal(new Vector2(340, 400), input.Pointer_Position);
        Assert.False(input.Pointer_Down);
        Assert.Equal(1920f, touch.Height);
    }
}
