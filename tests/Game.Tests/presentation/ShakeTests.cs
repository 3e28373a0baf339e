/*
 * Checks how camera and object shakes displace a transform and bring it back to rest. Each test
 * builds a PresentationFixture, places a shaker, starts a shake through Camera_Control.ShakeCamera
 * or directly through Shake, and steps the host by hand. The power test samples its run frame by
 * frame through Watch, while the others look at chosen frames. ShakeCamera takes no shaker, so
 * camShaker has to be assigned before it is called.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;
using Hookline.Engine.Tweening;

namespace Hookline.Game.Tests.Presentation;

public class ShakeTests
{
    /// <summary>Follows a shake frame by frame: largest offset, reversals of its motion, and how long it moved.</summary>
    static (float maxOffset, int reversals, float seconds) Watch(PresentationFixture f, Transform shaken, Vector3 rest)
    {
        float maxOffset = 0f, seconds = 0f;
        int reversals = 0;
        var last = rest;
        // A zero first step makes the first dot product 0, so leaving rest is not counted as a
        // reversal.
        var lastStep = Vector3.Zero;
        for (int i = 0; i < 5000; i++)
        {
            f.Host.Step();
            var p = shaken.localPosition;
            var step = p - last;
            // Moves of a millionth of a unit or less count as standing still, so seconds keeps the
            // end of the last frame that really moved.
            if (step.LengthSquared() > 1e-12f)
            {
                if (Vector3.Dot(step, lastStep) < 0f) reversals++;
                lastStep = step;
                seconds = (i + 1) * f.Host.FrameTime;
            }
            last = p;
            maxOffset = MathF.Max(maxOffset, (p - rest).Length());
        }
        return (maxOffset, reversals, seconds);
    }

    /// <summary>
    /// Power 3 gives 29 reversals between 30 strokes in 1 s, power 6 gives 119 between 120 strokes
    /// in 2 s: strokes per second double from 30 to 60, and the duration is power / 3.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f, 29, 1f)]
    [InlineData(6f, 6f, 119, 2f)]
    public void Camera_shake_power_scales_strength_vibrato_and_a_third_of_it_the_duration(float power, float maxOffset, int reversals, float seconds)
    {
        using var f = new PresentationFixture(frameTime: 0.001f);
        var control = PresentationFixture.Dormant<Camera_Control>();
        var shaker = new GameObject("followCam").AddComponent<Camera_Shake>();
        shaker.randomness = 0f;
        shaker.fadeOut = false;
        control.camShaker = shaker;
        PresentationFixture.Wake(control);
        // A rest away from the origin tells a return to the start from a reset to zero.
        var rest = new Vector3(1f, 2f, 3f);
        shaker.transform.localPosition = rest;
        control.ShakeCamera(power);
        var seen = Watch(f, shaker.transform, rest);
        // Frames can miss the exact peak, as a stroke spans about 33 frames of 1 ms at power 3 and
        // 17 at power 6. For power 3 the range is 2.94 to 3.0003.
        Assert.InRange(seen.maxOffset, maxOffset * 0.98f, maxOffset * 1.0001f);
        Assert.Equal(reversals, seen.reversals);
        Assert.Equal(seconds, seen.seconds, 2);
        Assert.Equal(rest, shaker.transform.localPosition);
    }

    [Fact]
    public void A_shaker_above_the_rendering_camera_shows_through_the_anchor_copy()
    {
        using var f = new PresentationFixture();
        var control = PresentationFixture.Dormant<Camera_Control>();
        var shaker = new GameObject("Camera_Shaker", control.transform).AddComponent<Camera_Shake>();
        control.Camera = new GameObject("Main_Camera", shaker.transform).AddComponent<Camera>();
        control.Game_Camera = new GameObject("Game_Camera").AddComponent<Camera>();
        control.Game_Camera.transform.position = new Vector3(0f, 10f, -13f);
        control.camShaker = shaker;
        PresentationFixture.Wake(control);
        control.Set_Camera(control.Game_Camera, 0f);
        f.Host.Step(2);
        control.ShakeCamera(3f);
        f.Host.Step(7);
        // Game_Camera is not parented to the shaker, so it serves as the undisturbed reference.
        var offset = control.Camera.transform.position - control.Game_Camera.transform.position;
        Assert.True(offset.Length() > 0.1f, $"offset {offset}");
        // Outlasts the one second that a power of 3 shakes.
        f.Host.RunSeconds(1.2f);
        Assert.Equal(control.Game_Camera.transform.position, control.Camera.transform.position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_players_screen_shake_off_neither_the_camera_nor_an_object_shakes(bool camera)
    {
        using var f = new PresentationFixture();
        PlayerSettings.Current.ScreenShakeOn = false;
        var control = PresentationFixture.Wake(PresentationFixture.Dormant<Camera_Control>());
        Object_Shake shaker = camera ? new GameObject("Camera_Shaker").AddComponent<Camera_Shake>() : new GameObject("Sign").AddComponent<Object_Shake>();
        // The cast yields null for a plain Object_Shake; that case calls Shake directly and never
        // goes through the control.
        control.camShaker = shaker as Camera_Shake;
        var rest = new Vector3(0f, 1f, 0f);
        shaker.transform.localPosition = rest;

        if (camera) control.ShakeCamera(3f);
        else shaker.Shake(1f, 1f, 1f, false);
        f.Host.Step(13);
        Assert.Equal(rest, shaker.transform.localPosition);
        Assert.Empty(shaker.list);

        // Repeating the same call with the setting on proves that the setting alone held the first
        // one back.
        PlayerSettings.Current.ScreenShakeOn = true;
        if (camera) control.ShakeCamera(3f);
        else shaker.Shake(1f, 1f, 1f, false);
        f.Host.Step(13);
        Assert.NotEqual(rest, shaker.transform.localPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_shake_ending_a_running_one_never_leaves_the_object_displaced(bool completeTweens)
    {
        using var f = new PresentationFixture();
        var shaker = new GameObject("Sign").AddComponent<Object_Shake>();
        shaker.completeTweens = completeTweens;
        var rest = new Vector3(0f, 1f, 0f);
        shaker.transform.localPosition = rest;
        shaker.Shake(1f, 1f, 1f, false);
        f.Host.Step(13);
        Assert.NotEqual(rest, shaker.transform.localPosition);
        // The true argument ends the running shake while the object is off its rest. Taking that
        // displaced position as the new rest would leave it shifted for good, which the final
        // comparison would catch.
        shaker.Shake(1f, 1f, 0.1f, true);
        Assert.Single(shaker.list);
        f.Host.Step(30);
        Assert.Equal(rest, shaker.transform.localPosition);
        Assert.False(Tweens.IsTweening(shaker));
    }

    [Fact]
    public void Overlapping_shakes_without_ending_run_side_by_side()
    {
        using var f = new PresentationFixture();
        var shaker = new GameObject("Sign").AddComponent<Object_Shake>();
        shaker.Shake(0.5f, 1f, 1f, false);
        f.Host.Step(5);
        shaker.Shake(0.5f, 1f, 1f, false);
        Assert.Equal(2, shaker.list.Count);
    }
}
