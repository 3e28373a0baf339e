/*
 * Checks that window pixels and pointer pixels convert both ways, and that a UI element is hit
 * where it is drawn. Button builds a canvas with one placed image. The tests take its screen
 * rectangle through UiSpace.ToWindow, then send window points back through
 * ScreenSpace.WindowToPointer to Contains and Raycast.
 */
using System.Numerics;
using Hookline.Desktop.Input;
using Hookline.Desktop.UiDrawing;
using Hookline.Engine.Core;
using Hookline.Engine.UI;

namespace Hookline.Desktop.Tests.Input;

public class ScreenSpaceTests
{
    /// <summary>
    /// Only y changes, to the height less y: 960 - 240 = 720, while x stays 270.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 960, 0, 960)]
    [InlineData(0, 960, 960, 0, 0)]
    [InlineData(270, 240, 960, 270, 720)]
    public void Window_pixels_flip_to_bottom_left_pointer_pixels(float wx, float wy, int height, float px, float py)
    {
        var p = ScreenSpace.WindowToPointer(new Vector2(wx, wy), height);
        Assert.Equal(new Vector2(px, py), p);
        Assert.Equal(new Vector2(wx, wy), ScreenSpace.PointerToWindow(p, height));
    }

    /// <summary>A 200 x 100 unit button whose bottom-left corner sits at canvas (100, 200).</summary>
    static RectTransform Button(int width, int height, out Canvas canvas)
    {
        var host = new Sandbox(frameTime: 1f / 60f, width: width, height: height).WithEmptyMain().Host;
        canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("Button", canvas.transform);
        go.AddComponent<Image>();
        host.Step();
        // The last two arguments are the size and then the position, both in canvas units.
        return RectTransform.Of(go).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200, 100), new Vector2(100, 200));
    }

    /// <summary>
    /// At 540 x 960 the scale is 0.5, so the left edge is at 50. The bottom edge is 100 pixels
    /// above the window's bottom and the button 50 high, which puts its top at 960 - 100 - 50 =
    /// 810.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 50, 960 - 100 - 50)]
    [InlineData(1080, 1920, 1f, 100, 1920 - 200 - 100)]
    [InlineData(720, 1280, 0.6666667f, 66.66667f, 1280 - 133.33333f - 66.66667f)]
    public void Canvas_units_scale_to_the_window_and_land_where_they_are_drawn(int width, int height, float scale, float windowX, float windowTop)
    {
        var rt = Button(width, height, out var canvas);
        Assert.Equal(scale, canvas.scaleFactor, 4);
        var drawn = UiSpace.ToWindow(rt.GetScreenRect(), height);
        Assert.Equal(windowX, drawn.X, 3);
        Assert.Equal(windowTop, drawn.Y, 3);
        Assert.Equal(200 * scale, drawn.Width, 3);
        Assert.Equal(100 * scale, drawn.Height, 3);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    public void A_click_inside_the_drawn_rectangle_hits_the_element(int width, int height)
    {
        var rt = Button(width, height, out var canvas);
        var drawn = UiSpace.ToWindow(rt.GetScreenRect(), height);
        // The drawn Y is the top edge and grows downward, so this point is just above the bottom
        // edge, and the outside one just above the top.
        var inside = new Vector2(drawn.X + 2, drawn.Y + drawn.Height - 2);
        var outside = new Vector2(drawn.X + 2, drawn.Y - 2);
        Assert.True(rt.Contains(ScreenSpace.WindowToPointer(inside, height)));
        Assert.False(rt.Contains(ScreenSpace.WindowToPointer(outside, height)));
        Assert.Equal(rt.gameObject.GetComponent<Image>(), UiSystem.Current.Raycast(ScreenSpace.WindowToPointer(inside, height)));
        var canvasUnits = ScreenSpace.WindowToPointer(inside, height) / canvas.scaleFactor;
        // At 540 x 960 the inside point is window (52, 858), pointer (52, 102) and canvas (104,
        // 204), within the button's 100 to 300 by 200 to 300.
        Assert.InRange(canvasUnits.X, 100, 300);
        Assert.InRange(canvasUnits.Y, 200, 300);
    }
}
