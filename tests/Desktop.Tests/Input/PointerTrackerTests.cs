using System.Numerics;
using Hookline.Desktop.Input;
using Hookline.Engine.Hosting;

namespace Hookline.Desktop.Tests.Input;

public class PointerTrackerTests
{
    const int Height = 960;
    readonly PointerTracker tracker = new();
    readonly List<PointerEvent> events = new();

    void Frame(bool pressed, bool held, bool released, float x, float y) =>
        tracker.Update(pressed, held, released, new Vector2(x, y), Height, events.Add);

    [Fact]
    public void A_click_drag_release_gives_down_drag_up_in_pointer_pixels()
    {
        Frame(true, true, false, 100, 900);
        Frame(false, true, false, 110, 880);
        Frame(false, false, true, 110, 880);
        Assert.Equal(new[] { PointerPhase.Down, PointerPhase.Drag, PointerPhase.Up }, events.Select(e => e.phase));
        Assert.Equal(new Vector2(100, 60), events[0].position);
        Assert.Equal(new Vector2(110, 80), events[1].position);
        Assert.Equal(new Vector2(10, 20), events[1].delta);
        Assert.Equal(new Vector2(110, 80), events[2].position);
    }

    [Fact]
    public void Holding_still_sends_no_drag()
    {
        Frame(true, true, false, 50, 50);
        Frame(false, true, false, 50, 50);
        Frame(false, true, false, 50, 50);
        Assert.Single(events);
    }

    [Fact]
    public void A_release_that_moved_sends_the_last_drag_before_up()
    {
        Frame(true, true, false, 0, 0);
        Frame(false, false, true, 30, 0);
        Assert.Equal(new[] { PointerPhase.Down, PointerPhase.Drag, PointerPhase.Up }, events.Select(e => e.phase));
    }

    [Fact]
    public void A_missed_release_still_ends_the_press()
    {
        Frame(true, true, false, 0, 0);
        Frame(false, false, false, 0, 0);
        Assert.Equal(PointerPhase.Up, events[^1].phase);
        Assert.False(tracker.isDown);
    }

    [Fact]
    public void Cancel_releases_a_held_pointer_once()
    {
        Frame(true, true, false, 10, 10);
        tracker.Cancel(events.Add);
        tracker.Cancel(events.Add);
        Assert.Equal(new[] { PointerPhase.Down, PointerPhase.Up }, events.Select(e => e.phase));
    }
}
