/*
 * Checks which object receives a pointer press and what follows from it. Tests place
 * PointerRecorder components or buttons on a canvas, send taps and swipes through UiFixture or the
 * host, and compare the recorded call sequence. Several tests put a full-screen touch surface at
 * the back, which shows whether a press got past everything else. The expected strings are
 * complete, so an extra or missing event fails the test.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.UI;

namespace Hookline.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>A canvas with a full-screen touch surface at the back, recording what it receives.</summary>
    static (Canvas canvas, PointerRecorder surface) CanvasWithSurface(UiFixture f)
    {
        var canvas = UiFixture.Canvas();
        // The surface is created before the other elements, and later siblings lie on top, so it
        // receives only what they let through.
        var surfaceGo = new GameObject("Screen_Touch", canvas.transform);
        RectTransform.Of(surfaceGo).Stretch();
        surfaceGo.AddComponent<TouchSurface>();
        return (canvas, surfaceGo.AddComponent<PointerRecorder>());
    }

    [Fact]
    public void The_first_canvas_installs_itself_as_the_pointer_router()
    {
        var f = new UiFixture();
        // The fixture alone installs no router; the check is made before the first canvas exists.
        Assert.Null(f.Host.Runtime.PointerRouter);
        UiFixture.Canvas();
        Assert.Same(UiSystem.Current, f.Host.Runtime.PointerRouter);
    }

    [Fact]
    public void Later_siblings_and_children_are_on_top()
    {
        var f = new UiFixture();
        var (canvas, surface) = CanvasWithSurface(f);
        var back = UiFixture.Box(canvas, "Back", 100, 100, 400, 400).AddComponent<PointerRecorder>();
        back.gameObject.AddComponent<Image>();
        var front = UiFixture.Box(canvas, "Front", 300, 300, 400, 400).AddComponent<PointerRecorder>();
        front.gameObject.AddComponent<Image>();
        // The child covers 100 to 150 on both axes. The tap at (150, 150) is on its far edge and
        // must reach back, so that edge counts as outside.
        var child = UiFixture.ImageBox(back, "Child", 0, 0, 50, 50).gameObject.AddComponent<PointerRecorder>();

        f.Tap(350, 350); // overlap of back and front
        f.Tap(150, 150); // back only
        f.Tap(120, 120); // the child of back, on top of it
        f.Tap(900, 1500); // nothing but the touch surface

        Assert.Equal("down,up,click", front.Joined);
        Assert.Equal("down,up,click", back.Joined);
        // Back has its own recorder and is the child's parent, yet it sees only its own tap: the
        // nearest handler takes an event and it goes no further up.
        Assert.Equal("down,up,click", child.Joined);
        Assert.Equal("down,up,click", surface.Joined);
        Assert.Equal(new Vector2(900, 1500), surface.LastPressPosition);
    }

    [Fact]
    public void A_target_without_handler_swallows_the_event_and_its_parent_handles_hits_on_it()
    {
        var f = new UiFixture();
        var (canvas, surface) = CanvasWithSurface(f);
        UiFixture.ImageBox(canvas, "Blocker", 0, 0, 500, 500);
        // The card itself has no graphic to hit. A tap on its picture is passed up to the recorder
        // on the card.
        var parent = UiFixture.Box(canvas, "Card", 600, 600, 300, 300).AddComponent<PointerRecorder>();
        UiFixture.ImageBox(parent, "Picture", 0, 0, 300, 300);
        var hidden = UiFixture.ImageBox(canvas, "NotATarget", 600, 0, 300, 300);
        hidden.raycastTarget = false;

        f.Tap(100, 100);
        f.Tap(700, 700);
        f.Tap(700, 100);

        Assert.Equal("down,up,click", parent.Joined);
        Assert.Equal("down,up,click", surface.Joined); // only the tap over the non-target image
        Assert.True(EventSystem.IsPointerOverUI(new Vector2(100, 100)));
        // A touch surface does not count as UI here, though it does receive the tap.
        Assert.False(EventSystem.IsPointerOverUI(new Vector2(700, 100)));
    }

    [Fact]
    public void Higher_sorting_order_canvas_is_on_top_whatever_the_creation_order()
    {
        var f = new UiFixture();
        var top = UiFixture.Canvas("Popups", sortingOrder: 10);
        var bottom = UiFixture.Canvas("Screens", sortingOrder: 0);
        var popup = UiFixture.ButtonBox(top, "Popup", 0, 0, 500, 500);
        var screen = UiFixture.ButtonBox(bottom, "Screen", 0, 0, 500, 500);
        int popupClicks = 0, screenClicks = 0;
        popup.onClick.AddListener(() => popupClicks++);
        screen.onClick.AddListener(() => screenClicks++);

        f.Tap(10, 10);
        // Dropping below the other canvas's order of 0 must take effect at the next tap, so the
        // order cannot be fixed when a canvas is created.
        top.sortingOrder = -1;
        f.Tap(10, 10);

        Assert.Equal(1, popupClicks);
        Assert.Equal(1, screenClicks);
    }

    [Fact]
    public void The_press_target_gets_the_release_and_drags_and_a_click_needs_release_over_it()
    {
        var f = new UiFixture();
        var (canvas, surface) = CanvasWithSurface(f);
        var a = UiFixture.Box(canvas, "A", 0, 0, 200, 200).AddComponent<PointerRecorder>();
        a.gameObject.AddComponent<Image>();
        var b = UiFixture.Box(canvas, "B", 400, 0, 200, 200).AddComponent<PointerRecorder>();
        b.gameObject.AddComponent<Image>();

        f.Swipe(new Vector2(100, 100), new Vector2(500, 100)); // press on A, release over B
        // The default swipe has four drag steps of 100 units each, 400 in total. The release goes
        // to A, where the press began, and there is no click because the pointer ended outside A.
        // B hears nothing, even though the release happens over it.
        Assert.Equal("down,drag,drag,drag,drag,up", a.Joined);
        Assert.Equal(new Vector2(400, 0), a.DragSum);
        Assert.Empty(b.Calls);

        a.Calls.Clear();
        // Moving does not cancel a click by itself; what counts is that the release is still over
        // the pressed object.
        f.Swipe(new Vector2(100, 100), new Vector2(150, 120), steps: 2); // stays on A: still a click
        Assert.Equal("down,drag,drag,up,click", a.Joined);
        Assert.Empty(surface.Calls);
    }

    [Fact]
    public void The_touch_surface_receives_down_drag_and_up_of_presses_nothing_else_took()
    {
        var f = new UiFixture();
        var (canvas, surface) = CanvasWithSurface(f);
        UiFixture.ButtonBox(canvas, "Shop", 0, 0, 200, 200);

        // The press belongs to the surface, so it gets the drags and the release although the
        // pointer ends over the button. The button on top prevents the click.
        f.Swipe(new Vector2(500, 500), new Vector2(100, 100), steps: 2); // ends over the button: no click
        f.Swipe(new Vector2(100, 100), new Vector2(500, 500), steps: 2); // starts on the button: not the surface's

        Assert.Equal("down,drag,drag,up", surface.Joined);
        Assert.Equal(new Vector2(-400, -400), surface.DragSum);
    }

    [Fact]
    public void Button_clicks_only_while_interactable_and_shows_pressed_state_until_release()
    {
        var f = new UiFixture();
        var canvas = UiFixture.Canvas();
        var button = UiFixture.ButtonBox(canvas, "Play", 0, 0, 200, 200);
        int clicks = 0;
        // A named function lets RemoveListener receive a delegate equal to the one added; a second
        // lambda with the same body would not match.
        void Count() => clicks++;
        button.onClick.AddListener(Count);

        f.Host.PointerDown(new Vector2(50, 50));
        f.Host.Step();
        Assert.True(button.isPressed);
        Assert.Equal(button.pressedColor, button.tint);
        f.Host.PointerUp(new Vector2(50, 50));
        f.Host.Step();
        Assert.False(button.isPressed);
        Assert.Equal(1, clicks);

        button.interactable = false;
        f.Tap(50, 50);
        // The button's own flag is restored first, so the disabled colour below can come only from
        // the group above it.
        button.interactable = true;
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        f.Tap(50, 50);
        Assert.Equal(button.disabledColor, button.tint);
        group.interactable = true;
        button.onClick.RemoveListener(Count);
        f.Tap(50, 50);
        // The count stays at the one early click: the button was disabled for the second tap, its
        // group for the third, and the listener was gone for the fourth.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_listener_that_throws_does_not_stop_the_others()
    {
        var f = new UiFixture();
        var button = UiFixture.ButtonBox(UiFixture.Canvas(), "B", 0, 0, 100, 100);
        int after = 0;
        // The failing listener is added first on purpose, so the count below rises only if the
        // call goes on past the exception.
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => after++);
        f.Tap(10, 10);
        Assert.Equal(1, after);
    }

    [Fact]
    public void Group_without_raycast_blocking_lets_pointers_through_to_what_is_behind()
    {
        var f = new UiFixture();
        var (canvas, surface) = CanvasWithSurface(f);
        var behind = UiFixture.ButtonBox(canvas, "Behind", 0, 0, 300, 300);
        var fade = UiFixture.Box(canvas, "Fade", 0, 0, 1080, 1920);
        fade.AddComponent<Image>();
        var group = fade.AddComponent<CanvasGroup>();
        int clicks = 0;
        behind.onClick.AddListener(() => clicks++);

        // The fade has no handler, yet it stops the tap from reaching both the button and the
        // surface.
        f.Tap(100, 100); // the fade catches it
        // Turning off blocking lets the pointer pass through the fade's image while it stays
        // active. The second tap then clicks the button, and the third, outside the 300-unit
        // button, reaches the surface.
        group.blocksRaycasts = false;
        f.Tap(100, 100); // reaches the button
        f.Tap(800, 800); // reaches the surface

        Assert.Equal(1, clicks);
        Assert.Equal("down,up,click", surface.Joined);
    }

    [Fact]
    public void Inactive_objects_and_disabled_graphics_are_not_hit()
    {
        var f = new UiFixture();
        var (canvas, surface) = CanvasWithSurface(f);
        var button = UiFixture.ButtonBox(canvas, "B", 0, 0, 300, 300);
        button.gameObject.SetActive(false);
        f.Tap(100, 100);
        button.gameObject.SetActive(true);
        // The button component stays enabled here. Without its image there is nothing to hit, so
        // the tap falls through as it did when the object was inactive.
        button.GetComponent<Image>().enabled = false;
        f.Tap(100, 100);
        Assert.Equal("down,up,click,down,up,click", surface.Joined);
    }

    [Fact]
    public void Destroying_the_pressed_object_mid_press_is_harmless()
    {
        var f = new UiFixture();
        var canvas = UiFixture.Canvas();
        var rec = UiFixture.Box(canvas, "A", 0, 0, 200, 200).AddComponent<PointerRecorder>();
        rec.gameObject.AddComponent<Image>();
        f.Host.PointerDown(new Vector2(50, 50));
        f.Host.Step();
        EngineObject.Destroy(rec.gameObject);
        // This frame runs after Destroy and before the drag and release, so both arrive for a
        // press whose target no longer exists.
        f.Host.Step();
        f.Host.PointerDrag(new Vector2(60, 50), new Vector2(10, 0));
        f.Host.PointerUp(new Vector2(60, 50));
        f.Host.Step();
        // The recorder's list can still be read after its object is destroyed, and it must hold
        // nothing after the first press.
        Assert.Equal("down", rec.Joined);
    }

    [Fact]
    public void A_touch_blocker_takes_every_touch_its_menus_controls_do_not_even_while_the_menu_is_scaled_down()
    {
        var f = new UiFixture();
        var (canvas, surface) = CanvasWithSurface(f);
        var menu = UiFixture.Box(canvas, "Menu", 0, 0, 1080, 1920);
        menu.AddComponent<TouchBlocker>();
        var button = UiFixture.ButtonBox(menu.GetComponent<RectTransform>(), "Button", 400, 400, 200, 200);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // The menu shrinks towards the lower left corner and then covers only 648 by 1152 units.
        // The first tap is outside that area and must still be blocked.
        menu.transform.localScale = new Vector3(0.6f, 0.6f, 1f);

        f.Tap(1000, 1800); // outside the shrunken menu's rectangle
        f.Tap(100, 100); // inside its rectangle, off the button
        // The button's centre at 500 scales to 0.6 * 500 = 300 on both axes.
        f.Tap(0.6f * 500, 0.6f * 500); // on the button
        menu.SetActive(false);
        f.Tap(1000, 1800);

        Assert.Equal(1, clicks);
        // This single sequence comes from the last tap, made after the menu was hidden; the
        // earlier three never reached the surface.
        Assert.Equal("down,up,click", surface.Joined);
        Assert.False(EventSystem.IsPointerOverUI(new Vector2(1000, 1800)));
    }
}
