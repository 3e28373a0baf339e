/*
 * Checks that punch and shake tweens disturb a transform only for a while and leave it exactly
 * where it began. Kinds supplies names to the theories, Start turns a name into a tween, and Pose
 * captures position, rotation and scale for comparison before and after. The last test covers a
 * shake's range and its independence from the game's random numbers.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Tweening;

namespace Hookline.Engine.Tests.Tweening;

public class VibrationTests
{
    public static TheoryData<string> Kinds() => new() { "punch position", "punch scale", "punch rotation", "shake position", "shake rotation", "shake scale" };

    /// <summary>
    /// The names must match those in Kinds. Shake scale is the fallback arm, so a misspelt or newly
    /// added name would run that tween without an error.
    /// </summary>
    static Tween Start(Transform t, string kind) => kind switch
    {
        "punch position" => t.DOPunchPosition(new Vector3(0, 1, 0), 0.5f, 10, 1f),
        "punch scale" => t.DOPunchScale(new Vector3(0.1f), 0.2f, 10, 1f),
        "punch rotation" => t.DOPunchRotation(new Vector3(0, 0, 30), 0.5f),
        "shake position" => t.DOShakePosition(0.6f, 2f, 10, 90f),
        "shake rotation" => t.DOShakeRotation(0.6f, 45f),
        _ => t.DOShakeScale(0.6f, 0.5f),
    };

    static (Vector3, Quaternion, Vector3) Pose(Transform t) => (t.localPosition, t.localRotation, t.localScale);

    /// <summary>
    /// Uses a pose with no default values, so a tween that went back to zero or identity instead of
    /// the stored start would be caught.
    /// </summary>
    static Transform PlacedObject(TweenFixture f)
    {
        var t = f.NewObject();
        t.localPosition = new Vector3(1.25f, -3.5f, 7f);
        t.localRotation = Quat.Euler(10f, 20f, 30f);
        t.localScale = new Vector3(1.5f, 0.75f, 2f);
        return t;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Punches_and_shakes_move_away_and_return_exactly_to_the_start_pose(string kind)
    {
        var f = new TweenFixture(frameTime: 0.05f);
        var t = PlacedObject(f);
        var start = Pose(t);
        var tween = Start(t, kind);
        bool moved = false;
        // Eight frames cover 0.4 seconds. The punch scale lasts only 0.2 and is back at rest
        // before the loop ends, so movement is noted on each frame and not checked once
        // afterwards.
        for (int i = 0; i < 8; i++)
        {
            f.Host.Step();
            moved |= Pose(t) != start;
        }
        Assert.True(moved);
        // Brings the total to 18 * 0.05 = 0.9 seconds, beyond the longest duration of 0.6.
        f.Host.Step(10);
        Assert.False(tween.IsActive());
        Assert.Equal(start, Pose(t));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Killing_with_completion_mid_way_restores_the_start_pose(string kind)
    {
        var f = new TweenFixture(frameTime: 0.05f);
        var t = PlacedObject(f);
        var start = Pose(t);
        Start(t, kind);
        // Three frames are 0.15 seconds, less than the shortest duration of 0.2, so each kind is
        // still running when it is killed.
        f.Host.Step(3);
        t.DOKill(complete: true);
        Assert.Equal(start, Pose(t));
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_does_not_touch_the_game_random_sequence()
    {
        var f = new TweenFixture(frameTime: 0.02f);
        var t = f.NewObject();
        Hookline.Engine.Timing.GameRandom.Seed(7);
        float expectedDraw = Hookline.Engine.Timing.GameRandom.value;
        // Seeding again rewinds the sequence. If the shake drew from GameRandom, the draw after
        // the loop would differ from the expected one.
        Hookline.Engine.Timing.GameRandom.Seed(7);
        t.DOShakePosition(1f, new Vector3(2f, 1f, 0f), 20, 90f);
        // Fifty frames of 0.02 seconds span the whole one-second shake. The limits add 0.001 for
        // rounding, while an axis with zero strength must stay at exactly zero.
        for (int i = 0; i < 50; i++)
        {
            f.Host.Step();
            var p = t.localPosition;
            Assert.InRange(MathF.Abs(p.X), 0f, 2.001f);
            Assert.InRange(MathF.Abs(p.Y), 0f, 1.001f);
            Assert.Equal(0f, p.Z);
        }
        Assert.Equal(expectedDraw, Hookline.Engine.Timing.GameRandom.value);
    }
}
