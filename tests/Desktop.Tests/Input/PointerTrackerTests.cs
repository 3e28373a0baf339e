/*
 * Checks how PointerTracker turns the input of each frame into an ordered list of pointer events.
 * Frame refills one shared InputFrame and calls Update, which adds to events. The tracker
 * remembers the press and the last position between calls, so the order of frames in a test
 * matters. Window positions count down from the top and pointer positions up from the bottom, so y
 * 900 in the 960 high window becomes 60.
 */
using System.Numerics;
using Hookline.Desktop.Input;
using Hookline.Engine.Hosting;
using Raylib_cs;

namespace Hookline.Desktop.Tests.Input;

public class PointerTrackerTests
{
    const int Height = 960;
    readonly PointerTracker tracker = new();
    readonly InputFrame frame = new();
    readonly List<PointerEvent> events = new();

    static MouseButtonEvent Press(float x, float y) => new(MouseButton.Left, true, new Vector2(x, y));
    static MouseButtonEvent Release(float x, float y) => new(MouseButton.Left, false, new Vector2(x, y));

    /// <summary>One frame: the button events in order, then where the mouse is and whether the button is held.</summary>
    void Frame(float x, float y, bool held, params MouseButtonEvent[] buttons)
    {
        // The same frame object is used again, so without clearing it the buttons of the last
        // frame would be sent twice.
        frame.Clear();
        frame.MouseButtons.AddRange(buttons);
        frame.Mouse = new Vector2(x, y);
        frame.MouseInside = true;
        frame.LeftHeld = held;
        tracker.Update(frame, Height, events.Add);
    }

    /// <summary>
    /// Leaves out hover and leave so that click tests compare only the press sequence. Tests that
    /// index events directly see the unfiltered list.
    /// </summary>
    PointerPhase[] Phases => events.Select(e => e.phase).Where(p => p is not (PointerPhase.Hover or PointerPhase.Leave)).ToArray();

    [Fact]
    public void A_press_and_release_inside_one_frame_give_a_down_and_an_up()
    {
        // The button is already up when the frame ends, so the held state alone would miss this
        // click; only the button events show it.
        Frame(100, 900, false, Press(100, 900), Release(100, 900));
        Assert.Equal(new[] { PointerPhase.Down, PointerPhase.Up }, Phases);
        Assert.Equal(new Vector2(100, 60), events[0].position);
        Assert.False(tracker.IsDown);
    }

    [Fact]
    public void Two_clicks_inside_one_frame_stay_two_clicks_in_order_each_at_its_own_point()
    {
        // The mouse ends the frame at the second click, yet the first must keep its own point: 960
        // - 900 = 60 for the first, 960 - 500 = 460 for the second.
        Frame(300, 500, false, Press(100, 900), Release(100, 900), Press(300, 500), Release(300, 500));
        Assert.Equal(new[] { PointerPhase.Down, PointerPhase.Up, PointerPhase.Down, PointerPhase.Up }, Phases);
        Assert.Equal(new Vector2(100, 60), events[0].position);
        Assert.Equal(new Vector2(300, 460), events[2].position);
    }

    [Fact]
    public void A_click_drag_release_gives_down_drag_up_in_pointer_pixels()
    {
        Frame(100, 900, true, Press(100, 900));
        Frame(110, 880, true);
        Frame(110, 880, false, Release(110, 880));
        Assert.Equal(new[] { PointerPhase.Down, PointerPhase.Drag, PointerPhase.Up }, Phases);
        Assert.Equal(new Vector2(110, 80), events[1].position);
        // Moving up from window y 900 to 880 goes from 60 to 80 in pointer pixels, so the delta's
        // y is +20.
        Assert.Equal(new Vector2(10, 20), events[1].delta);
        Assert.Equal(new Vector2(110, 80), events[2].position);
    }

    [Fact]
    public void Holding_still_sends_no_drag()
    {
        Frame(50, 50, true, Press(50, 50));
        Frame(50, 50, true);
        Frame(50, 50, true);
        Assert.Equal(new[] { PointerPhase.Down }, Phases);
    }

    [Fact]
    public void A_release_that_moved_sends_the_last_drag_before_up()
    {
        Frame(0, 0, true, Press(0, 0));
        // The move and the release arrive together; the drag has to come first so that the
        // receiver knows the last move before the pointer goes up.
        Frame(30, 0, false, Release(30, 0));
        Assert.Equal(new[] { PointerPhase.Down, PointerPhase.Drag, PointerPhase.Up }, Phases);
    }

    [Fact]
    public void A_press_whose_release_never_came_ends_once_the_button_is_seen_up()
    {
        Frame(0, 0, true, Press(0, 0));
        // No release event comes, so the held state must end the press, or the pointer would stay
        // down.
        Frame(0, 0, false);
        Assert.Equal(new[] { PointerPhase.Down, PointerPhase.Up }, Phases);
        Assert.False(tracker.IsDown);
    }

    [Fact]
    public void A_release_without_a_press_and_other_buttons_send_nothing()
    {
        Frame(0, 0, false, Release(0, 0), new MouseButtonEvent(MouseButton.Right, true, Vector2.Zero));
        Assert.Empty(Phases);
    }

    [Fact]
    public void Cancel_releases_a_held_pointer_once()
    {
        Frame(10, 10, true, Press(10, 10));
        tracker.Cancel(events.Add);
        // The first call already ended the press, so this one has nothing to release.
        tracker.Cancel(events.Add);
        Assert.Equal(new[] { PointerPhase.Down, PointerPhase.Up }, Phases);
    }

    [Fact]
    public void Hovering_is_sent_when_the_mouse_moves_without_a_button_and_leaving_once()
    {
        Frame(10, 10, false);
        Frame(10, 10, false);
        // The first frame counts as a move, the second stays at the same point and sends nothing,
        // and this one moves again, which makes two hovers.
        Frame(20, 10, false);
        frame.Clear();
        frame.MouseInside = false;
        tracker.Update(frame, Height, events.Add);
        tracker.Update(frame, Height, events.Add);
        Assert.Equal(new[] { PointerPhase.Hover, PointerPhase.Hover, PointerPhase.Leave }, events.Select(e => e.phase));
        Assert.Equal(new Vector2(20, 950), events[1].position);
    }

    [Fact]
    public void The_wheel_is_a_scroll_at_the_mouse()
    {
        frame.Clear();
        frame.Mouse = new Vector2(5, 10);
        frame.Wheel = new Vector2(0, -1);
        tracker.Update(frame, Height, events.Add);
        var scroll = Assert.Single(events, e => e.phase == PointerPhase.Scroll);
        Assert.Equal(new Vector2(5, 950), scroll.position);
        // Only the position is flipped, 960 - 10 = 950; the wheel's own values pass through
        // unchanged.
        Assert.Equal(new Vector2(0, -1), scroll.delta);
    }
}
