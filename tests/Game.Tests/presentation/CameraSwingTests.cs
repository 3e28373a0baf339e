/*
 * Checks the camera path that CameraSwing computes between two poses around a subject. PoseAt
 * builds a swing from the starting pose and asks for the pose at a fraction t, where 0 is the
 * start and 1 the end. One test samples the whole path for distance and viewing angle, the other
 * looks at the side on which the rider is passed.
 */
using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Game.Tests.Presentation;

/// <summary>The finish's swing from behind the rider to ahead of him: round him, over the course's middle, never losing him.</summary>
public class CameraSwingTests
{
    /// <summary>
    /// Behind and Ahead are offsets from the subject, not world positions; PoseAt adds the subject
    /// to both.
    /// </summary>
    static readonly Vector3 Behind = new(0f, 9f, -14f);
    static readonly Vector3 Ahead = new(3f, 10f, 32f);
    static readonly Quaternion Forward = Quat.Euler(25f, 0f, 0f);
    /// <summary>
    /// A yaw of -172 degrees looks almost straight back, so the swing has to turn the view nearly
    /// half way round.
    /// </summary>
    static readonly Quaternion Back = Quat.Euler(8f, -172f, 0f);

    [Theory]
    [InlineData(0f)]
    [InlineData(6f)]
    [InlineData(-6f)]
    public void The_swing_starts_and_ends_on_its_poses_and_keeps_the_subject_ahead_of_the_camera_all_the_way(float riderX)
    {
        var subject = new Vector3(riderX, 1f, 100f);
        var (start, startRotation) = PoseAt(subject, 0f);
        var (end, endRotation) = PoseAt(subject, 1f);
        AssertNear(subject + Behind, start);
        AssertNear(subject + Ahead, end);
        Assert.True(Quat.Angle(Forward, startRotation) < 0.1f && Quat.Angle(Back, endRotation) < 0.1f);
        // Adding 0.05 repeatedly gathers rounding error and may miss t = 1, but the end pose is
        // checked separately above.
        for (float t = 0f; t <= 1f; t += 0.05f)
        {
            var (eye, rotation) = PoseAt(subject, t);
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            // The angle between the view direction, which is +Z turned by the rotation, and the
            // line from the camera to the subject.
            float off = MathF.Acos(Vector3.Dot(forward, Vector3.Normalize(subject - eye))) * Quat.Rad2Deg;
            Assert.True(off < 25f, $"at {t:0.00} the subject is {off:0} degrees off the view");
            Assert.True(Vector3.Distance(eye, subject) > 5f, $"at {t:0.00} the camera at {eye} is on the subject");
        }
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(-6f)]
    public void A_rider_off_the_middle_is_passed_on_the_middle_side(float riderX)
    {
        var (halfWay, _) = PoseAt(new Vector3(riderX, 1f, 100f), 0.5f);
        // The middle is x 0. For a rider at 6 the swing runs from x 6 to x 9, so a straight line
        // would be at 7.5 half way and fail; the path has to bend inwards.
        Assert.True(MathF.Abs(halfWay.X) < MathF.Abs(riderX), $"half way the camera is at {halfWay}, beyond a rider at x {riderX}");
    }

    /// <summary>The pose at <paramref name="t"/> of a swing from behind <paramref name="subject"/> to ahead of it.</summary>
    static (Vector3, Quaternion) PoseAt(Vector3 subject, float t) =>
        new CameraSwing(subject, subject + Behind, Forward).Pose(subject, subject + Ahead, Back, t);

    /// <summary>
    /// Allows a thousandth of a unit, since the poses come from floating-point arithmetic.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
