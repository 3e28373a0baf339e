/*
 * Checks how canvas scale, anchors, offsets, pivots and parents combine into screen rectangles.
 * Tests open a UiFixture at some window size, place elements under a canvas, and compare
 * GetScreenRect with values worked out by hand. Canvas units times scaleFactor give screen pixels,
 * with the origin at the bottom left. Rectangles are read again after each change, so the tests
 * also show that layout follows later edits.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.UI;

namespace Hookline.Engine.Tests.UI;

public class LayoutTests
{
    const float Eps = 1e-3f;

    /// <summary>
    /// Compares each component within Eps, since scaled coordinates carry rounding errors, and
    /// reports both rectangles on failure.
    /// </summary>
    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(MathF.Abs(expected.x - actual.x) < Eps && MathF.Abs(expected.y - actual.y) < Eps
            && MathF.Abs(expected.width - actual.width) < Eps && MathF.Abs(expected.height - actual.height) < Eps,
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920. For 1920 by 1080 these are 1.78
    /// and 0.5625, so height decides and the canvas becomes wider than 1080 units. Taking the
    /// larger would push part of the reference area off the screen.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]      // the reference resolution
    [InlineData(540, 960, 0.5f)]      // same shape, half size
    [InlineData(1440, 1920, 1f)]      // wider: height limits, extra width is visible
    [InlineData(1920, 1080, 0.5625f)] // landscape window: height limits, whole portrait area visible
    [InlineData(720, 1920, 0.6667f)]  // narrower: width limits
    public void Fit_scale_shows_the_whole_reference_area(int width, int height, float expected)
    {
        new UiFixture(width, height);
        var canvas = UiFixture.Canvas();
        Assert.Equal(expected, canvas.scaleFactor, 3);
        // The canvas size is in its own units, so whichever side does not limit the scale may
        // exceed the reference but neither may fall below it.
        Assert.True(canvas.size.X >= 1080f - Eps && canvas.size.Y >= 1920f - Eps);
        AssertRect(new Rect(0, 0, width, height), canvas.rectTransform.GetScreenRect());
    }

    [Theory]
    [InlineData(0f, 0.5f)]   // match width: 540 / 1080
    [InlineData(1f, 0.25f)]  // match height: 480 / 1920
    [InlineData(0.5f, 0.353553f)] // halfway, in log space: sqrt(0.5 * 0.25)
    public void Match_width_or_height_blends_in_log_space(float match, float expected)
    {
        new UiFixture(540, 480);
        var canvas = UiFixture.Canvas();
        canvas.scaleMode = CanvasScaleMode.MatchWidthOrHeight;
        canvas.matchWidthOrHeight = match;
        Assert.Equal(expected, canvas.scaleFactor, 4);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1440, 1920)]
    public void Anchors_and_pivot_place_a_corner_element_in_both_window_sizes(int width, int height)
    {
        new UiFixture(width, height);
        var canvas = UiFixture.Canvas();
        float k = canvas.scaleFactor;
        var size = canvas.size;
        // Top-right corner badge, 20 units in from the right and 30 down from the top.
        var badge = RectTransform.Of(new GameObject("Badge", canvas.transform));
        // The arguments are the two anchors, the pivot, the size and the position. With all three
        // points at the top right, the right edge lies 20 units in and the left edge 20 + 200 =
        // 220; the bottom lies 30 + 100 = 130 below the top.
        badge.Place(Vector2.One, Vector2.One, Vector2.One, new Vector2(200, 100), new Vector2(-20, -30));
        AssertRect(new Rect((size.X - 220) * k, (size.Y - 130) * k, 200 * k, 100 * k), badge.GetScreenRect());

        // A panel stretched across the bottom third, inset 40 units, with a centred child.
        var panel = RectTransform.Of(new GameObject("Panel", canvas.transform));
        // Between separated anchors the size is a difference from the stretched area, so -80
        // leaves 40 units free on each side. On a canvas of 1080 by 1920 the panel is 1000 wide
        // and 640 - 80 = 560 high.
        panel.Place(Vector2.Zero, new Vector2(1, 1f / 3f), new Vector2(0.5f, 0.5f), new Vector2(-80, -80), Vector2.Zero);
        AssertRect(new Rect(40 * k, 40 * k, (size.X - 80) * k, (size.Y / 3 - 80) * k), panel.GetScreenRect());
        var child = RectTransform.Of(new GameObject("Child", panel.transform));
        child.sizeDelta = new Vector2(100, 50);
        child.anchoredPosition = new Vector2(10, 0);
        var centre = panel.GetScreenRect().center;
        AssertRect(new Rect(centre.X + (10 - 50) * k, centre.Y - 25 * k, 100 * k, 50 * k), child.GetScreenRect());
        Assert.True(child.Contains(new Vector2(centre.X + 10 * k, centre.Y)));
        // The child reaches from -40 to 60 units around the panel's centre, so 10 is inside and 70
        // is outside.
        Assert.False(child.Contains(new Vector2(centre.X + 70 * k, centre.Y)));
    }

    [Fact]
    public void Layout_follows_window_resize_parent_moves_and_scale_about_the_pivot()
    {
        var f = new UiFixture();
        var canvas = UiFixture.Canvas();
        var parent = UiFixture.Box(canvas, "Parent", 100, 100, 400, 400);
        var child = RectTransform.Of(new GameObject("Child", parent.transform));
        child.sizeDelta = new Vector2(100, 100); // centred in the parent
        AssertRect(new Rect(250, 250, 100, 100), child.GetScreenRect());

        // The parent moves from x = 100 to 200 and the child follows by the same 100 units.
        parent.transform.localPosition = new Vector3(200, 100, 0);
        AssertRect(new Rect(350, 250, 100, 100), child.GetScreenRect());

        // Scaling keeps the centre pivot at (400, 300) and doubles the size to 200, so the lower
        // left corner moves to (300, 200).
        child.transform.localScale = new Vector3(2, 2, 1);
        AssertRect(new Rect(300, 200, 200, 200), child.GetScreenRect());

        // Halving both window sides halves the canvas scale, and with it all four numbers of the
        // rectangle.
        Hookline.Engine.Core.Screen.width = 540;
        Hookline.Engine.Core.Screen.height = 960;
        AssertRect(new Rect(150, 100, 100, 100), child.GetScreenRect());
        GC.KeepAlive(f);
    }

    [Fact]
    public void Offsets_edit_edges_and_corners_come_out_in_order()
    {
        new UiFixture();
        var canvas = UiFixture.Canvas();
        var rt = RectTransform.Of(new GameObject("Bar", canvas.transform)).Stretch();
        // Offsets move the edges of a stretched element relative to its anchors: a positive
        // minimum and a negative maximum both shrink it. The width loses 10 + 30 and the height 20
        // + 40.
        rt.offsetMin = new Vector2(10, 20);
        rt.offsetMax = new Vector2(-30, -40);
        AssertRect(new Rect(10, 20, 1080 - 40, 1920 - 60), rt.GetScreenRect());
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Corners run clockwise from the bottom left: bottom left, top left, top right, bottom
        // right. Callers that index the array depend on this order.
        Assert.Equal(new Vector3(10, 20, 0), corners[0]);
        Assert.Equal(new Vector3(10, 1880, 0), corners[1]);
        Assert.Equal(new Vector3(1050, 1880, 0), corners[2]);
        Assert.Equal(new Vector3(1050, 20, 0), corners[3]);
    }

    [Fact]
    public void Instantiated_copies_lay_out_under_their_own_parent()
    {
        new UiFixture();
        var canvas = UiFixture.Canvas();
        var template = GameObject.CreateTemplate("Item");
        // The template is placed before it has a parent. Its offset of 5 must be resolved against
        // the parent of each copy, giving 5 under A and 505 under B.
        RectTransform.Of(template).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(50, 50), new Vector2(5, 5));
        var a = UiFixture.Box(canvas, "A", 0, 0, 100, 100);
        var b = UiFixture.Box(canvas, "B", 500, 500, 100, 100);
        var first = EngineObject.Instantiate(template, a.transform).GetComponent<RectTransform>();
        var second = EngineObject.Instantiate(template, b.transform).GetComponent<RectTransform>();
        AssertRect(new Rect(5, 5, 50, 50), first.GetScreenRect());
        AssertRect(new Rect(505, 505, 50, 50), second.GetScreenRect());
    }
}
