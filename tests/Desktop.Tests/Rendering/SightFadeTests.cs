/*
 * Checks SightFade, which lowers the opacity of marked objects that block the camera's view of its
 * subject. FollowShot sets up a sandbox, a rider and a camera, Car adds a marked box to that
 * scene, and Run feeds SightFade.Update frames of 1/60 s through the current RenderRegistry. The
 * tests then read the opacity from the mark, and in two of them also from the renderer. FollowShot
 * must come first, because the objects made later live in the scene it opens.
 */
using System.Numerics;
using Hookline.Desktop.Rendering;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;

namespace Hookline.Desktop.Tests.Rendering;

public class SightFadeTests
{
    /// <summary>A follow camera 9 up and 14 behind a rider at the origin, looking at him; returns the camera.</summary>
    static Camera FollowShot(out Transform rider)
    {
        new Sandbox(frameTime: 1f / 60f).WithEmptyMain();
        rider = new GameObject("Rider").transform;
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 9f, -14f);
        // Target minus position gives the view direction, here (0, -9, 14).
        camera.transform.rotation = Quat.LookRotation(rider.position - camera.transform.position, Vector3.UnitY);
        camera.subject = rider;
        camera.subjectOffset = new Vector3(0f, 0.5f, 0f);
        camera.subjectExtents = new Vector3(0.4f, 1f, 0.4f);
        return camera;
    }

    /// <summary>A marked 2 x 2 x 4 box (a car) standing on the ground at <paramref name="at"/>, with one mesh.</summary>
    static SeeThrough Car(Vector3 at)
    {
        var car = new GameObject("Car");
        car.transform.position = at;
        // The mesh sits on a child of the marked object, so asking for its opacity also checks
        // that a mark covers renderers below it.
        new GameObject("Body", car.transform).AddComponent<MeshRenderer>();
        var mark = car.AddComponent<SeeThrough>();
        mark.bounds = new Bounds(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 4f));
        return mark;
    }

    static void Run(SightFade fade, Camera camera, float seconds)
    {
        // Passing 1/60 runs exactly one update, since t equals the limit after the first pass; 0.5
        // gives about thirty.
        for (float t = 0f; t < seconds; t += 1f / 60f) fade.Update(RenderRegistry.Current, camera, 1f / 60f);
    }

    [Theory]
    [InlineData(0f, -4f, true)] // just behind the rider, in the line of sight
    [InlineData(4.5f, -4f, false)] // a lane aside
    [InlineData(1.6f, -2f, false)] // beside him, short of his line of sight
    [InlineData(0f, 3f, false)] // beyond the rider
    public void A_car_fades_only_while_it_stands_between_the_camera_and_the_rider(float x, float z, bool fades)
    {
        // With the first row the sight line ends at (0, 0.5, 0) and is about 1.7 high at z = -2,
        // below the car's roof at 2, so the car blocks it. With x = 1.6 the car begins at 0.6,
        // clear of the rider's 0.4.
        var camera = FollowShot(out _);
        var car = Car(new Vector3(x, 0f, z));
        var fade = new SightFade();
        Run(fade, camera, 0.5f);
        Assert.Equal(fades ? SightFade.HidingOpacity : 1f, car.opacity, 3);
        Assert.Equal(car.opacity, fade.OpacityOf(car.GetComponentInChildren<MeshRenderer>()), 3);
    }

    [Fact]
    public void A_fade_eases_in_over_a_moment_and_out_again_once_the_car_has_passed()
    {
        var camera = FollowShot(out _);
        var car = Car(new Vector3(0f, 0f, -4f));
        var fade = new SightFade();
        Run(fade, camera, 1f / 60f);
        // A single frame must move the opacity visibly without finishing the fade, so both a jump
        // and a standstill fail here.
        Assert.InRange(car.opacity, SightFade.HidingOpacity + 0.1f, 0.99f);

        Run(fade, camera, 0.5f);
        car.transform.position = new Vector3(9f, 0f, -4f);
        Run(fade, camera, 0.5f);
        // Compared without a tolerance: the fade has to land on 1, not just come close to it.
        Assert.Equal(1f, car.opacity);
        Assert.Equal(1f, fade.OpacityOf(car.GetComponentInChildren<MeshRenderer>()));
    }

    [Fact]
    public void A_prop_nearer_the_camera_than_its_near_distance_fades_even_off_the_line_of_sight_and_without_a_subject()
    {
        var camera = FollowShot(out _);
        camera.subject = null;
        var lamp = new GameObject("Lamp");
        lamp.transform.position = new Vector3(1.2f, 0f, -13.5f);
        var mark = lamp.AddComponent<SeeThrough>();
        mark.bounds = new Bounds(new Vector3(0f, 3f, 0f), new Vector3(0.2f, 6f, 0.2f));
        // The lamp's box is about 3.2 from the camera at its nearest point, well inside 10.
        mark.nearDistance = 10f;
        var between = Car(new Vector3(0f, 0f, -4f));
        Run(new SightFade(), camera, 0.5f);
        Assert.Equal(SightFade.HidingOpacity, mark.opacity, 3);
        // Without a subject there is no line of sight, so a car that would otherwise fade stays
        // opaque.
        Assert.Equal(1f, between.opacity);
    }

    [Fact]
    public void A_marked_object_switched_off_comes_back_opaque()
    {
        var camera = FollowShot(out _);
        var car = Car(new Vector3(0f, 0f, -4f));
        Run(new SightFade(), camera, 0.5f);
        // No update runs between the two switches or after them, so the opacity is restored by the
        // switching itself and not by easing.
        car.gameObject.SetActive(false);
        car.gameObject.SetActive(true);
        Assert.Equal(1f, car.opacity);
    }
}
