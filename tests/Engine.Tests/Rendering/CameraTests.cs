/*
 * Checks the camera's conversions between world space, screen pixels and rays. MakeCamera sets up
 * an engine and a camera with a tilted pose, and the tests place points in the camera's own space,
 * turn them into world points and compare the results with Near. One test goes to the screen and
 * back; the other fixes the scale at the centre and edges.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;
using Hookline.Engine.Tests.Core;

namespace Hookline.Engine.Tests.Rendering;

/// <summary>Screen points are pixels from the bottom-left corner; z is the depth along the camera's forward axis.</summary>
public class CameraTests
{
    static Camera MakeCamera(float fov = 60f)
    {
        // The sandbox comes first because the camera object is created in its scene.
        new Sandbox().WithEmptyMain();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.fieldOfView = fov;
        // An offset turned about all three axes exposes a swapped axis or sign that a camera at
        // the origin would hide.
        camera.transform.SetPositionAndRotation(new Vector3(3, 5, -7), Quat.Euler(20, 35, 5));
        return camera;
    }

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(4f, -2f, 25f)]
    [InlineData(-8f, 6f, 3f)]
    public void A_world_point_survives_the_round_trip_through_the_screen(float x, float y, float z)
    {
        var camera = MakeCamera();
        var world = camera.transform.TransformPoint(new Vector3(x, y, z));
        var screen = camera.WorldToScreenPoint(world);
        Assert.Equal(z, screen.Z, 3);
        Near(world, camera.ScreenToWorldPoint(screen));
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Measuring from the ray's own origin makes the check independent of where along the line
        // the ray starts.
        Near(world, ray.GetPoint(Vector3.Distance(ray.origin, world)));
    }

    [Theory]
    [InlineData(60f, 1080, 1920)]
    [InlineData(40f, 1920, 1080)]
    public void The_vertical_field_of_view_spans_the_height_and_the_aspect_the_width(float fov, int width, int height)
    {
        var camera = MakeCamera(fov);
        // The size is set after the camera is made, so the camera has to use the current screen
        // size when it converts.
        Screen.width = width;
        Screen.height = height;
        // Half the view height at depth 10 is 10 · tan(fov / 2): about 5.77 for 60°. At 1080 by
        // 1920 the aspect is 0.5625, which makes half the width about 3.25.
        float tan = MathF.Tan(fov * 0.5f * MathF.PI / 180f);
        float aspect = (float)width / height;
        var toWorld = camera.transform;
        Near(new Vector3(width / 2f, height / 2f, 10f), camera.WorldToScreenPoint(toWorld.TransformPoint(new Vector3(0, 0, 10))));
        Near(new Vector3(width / 2f, height, 10f), camera.WorldToScreenPoint(toWorld.TransformPoint(new Vector3(0, 10 * tan, 10))), 0.05f);
        // The lower left edge of the view must land on pixel (0, 0), which checks width and height
        // together.
        Near(new Vector3(0f, 0f, 10f), camera.WorldToScreenPoint(toWorld.TransformPoint(new Vector3(-10 * tan * aspect, -10 * tan, 10))), 0.05f);
    }
}
