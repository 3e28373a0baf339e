/*
 * Checks a horizontal scroll list: the layout of its children, the limits of the scroll position,
 * dragging, the wheel, clipping and centring. Each test builds a fresh fixture and calls ShopList,
 * which steps one frame so that layout has run before it returns. The tests then set the position
 * or send pointer input, and read the outcome back as screen rectangles or as a normalized
 * position from 0 to 1. With all ten items the content is 1010 wide in a 400 view, which leaves
 * 610 units of travel; expected values such as 200 / 610 rest on that number.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.UI;

namespace Hookline.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 400-unit-wide view at x = 100 whose content holds ten 90-unit buttons 10 apart (padding 10).</summary>
    static (ScrollRect scroll, RectTransform content, Button[] buttons) ShopList(UiFixture f)
    {
        var canvas = UiFixture.Canvas();
        var view = UiFixture.Box(canvas, "Scroll", 100, 500, 400, 200);
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = RectTransform.Of(new GameObject("Content", view.transform));
        // Anchored to the view's left edge and stretched over its full height. The width starts at
        // zero, so the 1010 that the tests see comes from the layout group.
        content.Place(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(0, 0), Vector2.Zero);
        var layout = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 10;
        layout.paddingLeft = 10;
        layout.paddingRight = 10;
        scroll.content = content;
        var buttons = new Button[10];
        for (int i = 0; i < buttons.Length; i++)
        {
            var go = new GameObject("Item" + i, content.transform);
            RectTransform.Of(go).sizeDelta = new Vector2(90, 180);
            go.AddComponent<Image>();
            buttons[i] = go.AddComponent<Button>();
        }
        f.Host.Step(); // layout at the end of the frame
        return (scroll, content, buttons);
    }

    [Fact]
    public void A_destroyed_viewport_gives_way_to_the_view_itself()
    {
        var f = new UiFixture();
        var (scroll, _, _) = ShopList(f);
        var inner = RectTransform.Of(UiFixture.Box(scroll, "Viewport", 50, 0, 200, 200));
        scroll.viewport = inner;
        // The child's offset of 50 adds to the view's x of 100, and the area takes the child's 200
        // width instead of the view's 400.
        Assert.Equal(new Rect(150, 500, 200, 200), scroll.viewportScreenRect);
        EngineObject.Destroy(inner.gameObject);
        f.Host.Step();
        // The getter must return the scroll's own transform here, neither null nor the destroyed
        // child.
        Assert.Same(scroll.rectTransform, scroll.viewport);
        Assert.Equal(new Rect(100, 500, 400, 200), scroll.viewportScreenRect);
    }

    [Fact]
    public void Layout_lines_up_children_and_fits_the_content_width()
    {
        var f = new UiFixture();
        var (_, content, buttons) = ShopList(f);
        Assert.Equal(1010f, content.rect.width, 3); // 10 + 10 * 90 + 9 * 10 + 10
        // x is the view's 100 plus the left padding of 10. y is 500 plus 10, half of the 20 units
        // left over by a 180 tall item in a 200 tall view.
        Assert.Equal(new Rect(110, 510, 90, 180), buttons[0].rectTransform.GetScreenRect());
        // One item width and one gap further on: 110 + 90 + 10 = 210.
        Assert.Equal(new Rect(210, 510, 90, 180), buttons[1].rectTransform.GetScreenRect());
    }

    /// <summary>
    /// The content's left edge is 100 - position * 610, so 0.5 gives 100 - 305 = -205. Values
    /// outside 0 to 1 must read back as the nearer end, not as they were set.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100f)]
    [InlineData(1f, 1f, -510f)]   // right edge of the 1010 content at the view's right edge (500)
    [InlineData(0.5f, 0.5f, -205f)]
    [InlineData(3f, 1f, -510f)]
    [InlineData(-2f, 0f, 100f)]
    public void Normalized_position_is_clamped_and_moves_the_content(float set, float expected, float contentLeft)
    {
        var f = new UiFixture();
        var (scroll, content, _) = ShopList(f);
        // No frame is stepped between setting and reading, so the new position has to show in the
        // content's rectangle at once.
        scroll.horizontalNormalizedPosition = set;
        Assert.Equal(expected, scroll.horizontalNormalizedPosition, 4);
        Assert.Equal(contentLeft, content.GetScreenRect().xMin, 3);
    }

    [Fact]
    public void A_list_no_wider_than_the_view_sits_in_its_middle_and_does_not_scroll()
    {
        var f = new UiFixture();
        var (scroll, content, buttons) = ShopList(f);
        // Leaves items 0 to 2 active. Inactive items must take up neither width nor spacing, which
        // the step below gives the layout a frame to work out.
        for (int i = 3; i < buttons.Length; i++) buttons[i].gameObject.SetActive(false);
        f.Host.Step();
        scroll.horizontalNormalizedPosition = 0f;
        Assert.Equal(new Rect(145, 500, 310, 200), content.GetScreenRect()); // 10 + 3 * 90 + 2 * 10 + 10 wide, in a 400 view at 100
        Assert.Equal(0f, scroll.horizontalNormalizedPosition);
        // Starts and ends over the view, so the drag does reach the list; content with no travel
        // must still stay at 145.
        f.Swipe(new Vector2(300, 600), new Vector2(200, 600));
        Assert.Equal(145f, content.GetScreenRect().xMin, 3);
    }

    [Fact]
    public void Dragging_scrolls_within_the_ends_and_cancels_the_click_of_the_button_pressed()
    {
        var f = new UiFixture();
        var (scroll, _, buttons) = ShopList(f);
        int clicks = 0;
        buttons[0].onClick.AddListener(() => clicks++);

        // The content moves one unit per unit dragged, so 200 of the 610 units of travel are used
        // up.
        f.Swipe(new Vector2(150, 600), new Vector2(-50, 600)); // drag left by 200 over the first button
        Assert.Equal(200f / 610f, scroll.horizontalNormalizedPosition, 4);
        Assert.Equal(0, clicks);

        // Both long swipes start inside the view and overshoot the travel by far, to show that the
        // position stops at exactly 1 and 0.
        f.Swipe(new Vector2(450, 600), new Vector2(-5000, 600));
        Assert.Equal(1f, scroll.horizontalNormalizedPosition, 4);
        f.Swipe(new Vector2(150, 600), new Vector2(9000, 600));
        Assert.Equal(0f, scroll.horizontalNormalizedPosition, 4);

        // The list is back at its start, with the first button at x 110 to 200 again. A plain tap
        // must click it, so the cancelled click leaves nothing behind.
        f.Tap(150, 600);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_wheel_over_the_list_scrolls_a_quarter_view_per_notch_within_the_ends()
    {
        var f = new UiFixture();
        var (scroll, _, _) = ShopList(f);
        // Queues one wheel event and steps a frame to have it handled. The default x of 150 lies
        // inside the view.
        void Wheel(float x, float y, float overX = 150f)
        {
            f.Host.Runtime.QueuePointer(new PointerEvent(PointerPhase.Scroll, new Vector2(overX, 600), new Vector2(x, y)));
            f.Host.Step();
        }

        // One notch is a quarter of the 400 wide view, so 100 units. Negative y and positive x
        // both scroll forward, positive y scrolls back.
        Wheel(0, -1);
        Assert.Equal(100f / 610f, scroll.horizontalNormalizedPosition, 4);
        Wheel(1, 0);
        Assert.Equal(200f / 610f, scroll.horizontalNormalizedPosition, 4);
        Wheel(0, 1);
        Assert.Equal(100f / 610f, scroll.horizontalNormalizedPosition, 4);
        // Twenty notches ask for 2000 units, more than the whole travel, so the position stops at
        // 1.
        Wheel(0, -20);
        Assert.Equal(1f, scroll.horizontalNormalizedPosition, 4);
        Wheel(0, 20, overX: 800f); // not over the list
        Assert.Equal(1f, scroll.horizontalNormalizedPosition, 4);
    }

    [Fact]
    public void Content_outside_the_view_is_clipped_from_drawing_and_touches()
    {
        var f = new UiFixture();
        var (scroll, _, buttons) = ShopList(f);
        int clicks = 0;
        buttons[5].onClick.AddListener(() => clicks++);
        // Item 5 lies at x 610..700 on the screen, right of the view (100..500).
        f.Tap(650, 600);
        Assert.Equal(0, clicks);

        var items = new List<UiDrawItem>();
        UiSystem.Current.CollectDrawList(items);
        // An item wholly outside the view has to be missing from the list, not merely present with
        // a clip rectangle.
        Assert.DoesNotContain(items, i => i.graphic.name == "Item5");
        // Item 0 lies fully inside the view at x 110 to 200, yet it must still carry the view's
        // rectangle as its clip.
        var first = items.Single(i => i.graphic.name == "Item0");
        Assert.True(first.clipped);
        Assert.Equal(scroll.viewportScreenRect, first.clipRect);

        // Item 5 has its centre 10 + 5 * 100 + 45 = 555 into the content. Bringing that to the
        // view's middle at 200 takes a scroll of 355, within the 610 of travel, so no end limits
        // it.
        scroll.CenterOn(buttons[5].rectTransform);
        Assert.Equal(300f, buttons[5].rectTransform.GetScreenRect().center.X, 3); // the view's centre
        f.Tap(300, 600);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Rebuilt_list_scrolls_to_its_start_in_the_same_frame()
    {
        var f = new UiFixture();
        var (scroll, content, buttons) = ShopList(f);
        // Starts from the far end, so that the later return to 0 is a real move.
        scroll.horizontalNormalizedPosition = 1f;
        foreach (var b in buttons) EngineObject.Destroy(b.gameObject);
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject("New" + i, content.transform);
            RectTransform.Of(go).sizeDelta = new Vector2(90, 180);
        }
        scroll.horizontalNormalizedPosition = 0f;
        // No frame has been stepped since the items were replaced. The width must already leave
        // out the ten destroyed items and count the three new ones: 10 + 3 * 90 + 2 * 10 + 10 =
        // 310.
        Assert.Equal(310f, content.rect.width, 3);
        Assert.Equal(145f, content.GetScreenRect().xMin, 3); // no wider than the 400 view at 100: in its middle
    }
}
