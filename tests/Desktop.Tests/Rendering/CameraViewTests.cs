/*
 * Checks CameraView.PixelRadius, which tells how many pixels a size covers at the near side of a
 * sphere.
 */
using System.Numerics;
using Hookline.Desktop.Rendering;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;

namespace Hookline.Desktop.Tests.Rendering;

public class CameraViewTests
{
    /// <summary>A 60 degree camera at the origin looking along +z, seen in a 540 x 960 window.</summary>
    static CameraView View()
    {
        new Sandbox(frameTime: 1f / 60f).WithEmptyMain();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.fieldOfView = 60f;
        return new CameraView(camera, 540, 960);
    }

    /// <summary>
    /// In the first row the near side is at depth 11 - 1 = 10, where half the view is 10 * tan(30°)
    /// = 5.77 units high, so one unit covers 480 / 5.77 = 83.14 pixels. The sideways offset of (3,
    /// -2) doesn't count.
    /// </summary>
    [Theory]
    [InlineData(11f, 1f, 1f, 83.14f)]
    [InlineData(21f, 1f, 1f, 41.57f)]
    [InlineData(10.5f, 0.5f, 0.5f, 41.57f)]
    [InlineData(11f, 1f, 0.25f, 20.78f)]
    public void A_size_covers_half_the_window_height_over_its_length_in_units_of_the_view_at_the_sphere_near_side(float z, float radius, float size, float pixels)
    {
        Assert.Equal(pixels, View().PixelRadius(new Vector3(3f, -2f, z), radius, size), 1);
    }

    [Fact]
    public void A_sphere_around_or_behind_the_near_plane_counts_as_filling_the_screen()
    {
        var view = View();
        // The near side is at depth -0.5, where dividing by the depth would give a negative size.
        Assert.Equal(float.MaxValue, view.PixelRadius(new Vector3(0f, 0f, 0.5f), 1f, 1f));
        Assert.Equal(float.MaxValue, view.PixelRadius(new Vector3(0f, 0f, -10f), 1f, 1f));
    }
}
