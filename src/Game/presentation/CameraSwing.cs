namespace Hookline.Game;

/// <summary>
/// A blend between two camera poses that turns around a subject instead of cutting straight through it: the camera
/// keeps its distance and height blending while it circles the subject, tucks in and rises a little half way, and
/// keeps the subject framed as the start and the end pose frame it. A near half turn (from behind the rider to ahead
/// of him) goes round the side of the course's middle line (x = 0), over the road rather than through the scenery.
/// </summary>
public readonly struct CameraSwing
{
    /// <summary>Share of the distance taken in half way round, and the height added there.</summary>
    const float Tuck = 0.5f;
    const float Lift = 2f;
    /// <summary>Turns within this much of a half turn may go either way round.</summary>
    const float EitherWay = MathF.PI / 2f;

    readonly Vector3 startOffset;
    readonly Quaternion startFraming;

    /// <param name="subject">The point kept framed.</param>
    /// <param name="startPosition">The camera's position when the swing begins.</param>
    /// <param name="startRotation">Its rotation then.</param>
    public CameraSwing(Vector3 subject, Vector3 startPosition, Quaternion startRotation)
    {
        startOffset = startPosition - subject;
        startFraming = Framing(startRotation, startOffset);
    }

    /// <summary>The pose at <paramref name="t"/> (0 to 1) of the way to the end pose, around the subject where it is now.</summary>
    public (Vector3 position, Quaternion rotation) Pose(Vector3 subject, Vector3 endPosition, Quaternion endRotation, float t)
    {
        var endOffset = endPosition - subject;
        float from = Heading(startOffset), turn = Turn(from, Heading(endOffset), subject.X);
        float heading = from + turn * t;
        float rise = MathF.Sin(MathF.PI * t);
        float reach = Mathf.Lerp(Flat(startOffset), Flat(endOffset), t) * (1f - Tuck * rise);
        float height = Mathf.Lerp(startOffset.Y, endOffset.Y, t) + Lift * rise;
        var offset = new Vector3(MathF.Sin(heading) * reach, height, MathF.Cos(heading) * reach);
        var framing = Quaternion.Slerp(startFraming, Framing(endRotation, endOffset), t);
        return (subject + offset, Quat.LookRotation(-offset, Vector3.UnitY) * framing);
    }

    /// <summary>The turn from heading <paramref name="from"/> to <paramref name="to"/>: the shorter way, or near a half turn the way past the middle line.</summary>
    static float Turn(float from, float to, float subjectX)
    {
        float shorter = Wrap(to - from);
        float longer = shorter - MathF.CopySign(2f * MathF.PI, shorter);
        if (MathF.Abs(longer) - MathF.Abs(shorter) > EitherWay || subjectX == 0f) return shorter;
        bool shorterPassesTheMiddle = MathF.Sin(from + shorter * 0.5f) * subjectX < 0f;
        return shorterPassesTheMiddle ? shorter : longer;
    }

    /// <summary>The rotation relative to looking straight at the subject from <paramref name="offset"/>.</summary>
    static Quaternion Framing(Quaternion rotation, Vector3 offset) =>
        Quaternion.Inverse(Quat.LookRotation(-offset, Vector3.UnitY)) * rotation;

    static float Heading(Vector3 offset) => MathF.Atan2(offset.X, offset.Z);

    static float Flat(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();

    static float Wrap(float radians) => radians - 2f * MathF.PI * MathF.Round(radians / (2f * MathF.PI));
}
