using System.Numerics;
using Hookline.Desktop.Input;

namespace Hookline.Desktop.Tests.Input;

public class ScreenSpaceTests
{
    static readonly Vector2 Reference = new(1080, 1920);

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

    [Fact]
    public void A_downward_mouse_move_is_a_negative_pointer_delta() =>
        Assert.Equal(new Vector2(3, -5), ScreenSpace.WindowDeltaToPointer(new Vector2(3, 5)));

    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(1080, 960, 0f, 1f)]
    [InlineData(1080, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0.5f, 0.70710677f)]
    public void Canvas_scale_blends_width_and_height_ratios(int w, int h, float match, float expected) =>
        Assert.Equal(expected, ScreenSpace.CanvasScale(new Vector2(w, h), Reference, match), 4);

    [Fact]
    public void The_canvas_centre_is_the_window_centre_at_half_size()
    {
        float scale = ScreenSpace.CanvasScale(new Vector2(540, 960), Reference, 0.5f);
        var windowCentre = new Vector2(270, 480);
        var canvas = ScreenSpace.PointerToCanvas(ScreenSpace.WindowToPointer(windowCentre, 960), scale);
        Assert.Equal(new Vector2(540, 960), canvas);
        Assert.Equal(windowCentre, ScreenSpace.PointerToWindow(ScreenSpace.CanvasToPointer(canvas, scale), 960));
    }

    [Fact]
    public void A_zero_sized_window_does_not_divide_by_zero() =>
        Assert.Equal(1f, ScreenSpace.CanvasScale(Vector2.Zero, Reference, 0.5f));
}
