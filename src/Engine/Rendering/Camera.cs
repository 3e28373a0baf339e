using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its +z. Screen points are pixels from the bottom-left corner;
/// a screen point's z is the distance along the camera's forward axis.
/// </summary>
public sealed class Camera : Renderer
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public Color backgroundColor = new(0.5f, 0.7f, 0.9f);

    /// <summary>
    /// What the shot is about (none: nothing in particular). The renderer keeps it in sight: every
    /// <see cref="SeeThrough"/> object that stands between the camera and the upright box of half size
    /// <see cref="subjectExtents"/> around <see cref="subjectOffset"/> from it is drawn see-through.
    /// </summary>
    public Transform? subject;

    /// <summary>World offset from the subject's position to the middle of what must stay in sight.</summary>
    public Vector3 subjectOffset;

    /// <summary>Half the width, height and depth of what must stay in sight.</summary>
    public Vector3 subjectExtents = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// The transform this camera is placed from each frame (an anchor on a rig that moves in physics steps), if
    /// any: drawn, the camera moves as that transform is drawn, so what the rig follows holds still in view.
    /// </summary>
    public Transform? motionSource;

    /// <summary>The first live camera tagged "MainCamera", else the first live camera.</summary>
    public static Camera? main
    {
        get
        {
            var list = RenderRegistry.Current.cameras;
            foreach (var c in list) if (c.CompareTag("MainCamera")) return c;
            return list.Count > 0 ? list[0] : null;
        }
    }

    public float aspect => Screen.height > 0 ? (float)Screen.width / Screen.height : 1f;

    float TanHalf => MathF.Tan(fieldOfView * 0.5f * Quat.Deg2Rad);

    public Vector3 WorldToScreenPoint(Vector3 world) => ScreenPoint(world, transform.position, transform.rotation);

    /// <summary>
    /// Where <paramref name="world"/>, a point carried by <paramref name="carrier"/>, shows on the drawn frame: point
    /// and camera both as drawn between physics steps (<see cref="MotionInterpolation"/>). For marks placed over
    /// moving things; the game's rules use <see cref="WorldToScreenPoint"/>, which it equals where nothing draws.
    /// </summary>
    public Vector3 WorldToDrawnScreenPoint(Vector3 world, Transform carrier)
    {
        var motion = MotionInterpolation.Active;
        if (motion == null) return WorldToScreenPoint(world);
        var shift = motion.ShiftOf(this);
        return ScreenPoint(motion.ShiftOf(carrier).Point(world), shift.Point(transform.position), shift.Rotation(transform.rotation));
    }

    Vector3 ScreenPoint(Vector3 world, Vector3 eye, Quaternion look)
    {
        var local = Vector3.Transform(world - eye, Quaternion.Inverse(look));
        float depth = local.Z;
        float d = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        float ndcX = local.X / (d * TanHalf * aspect);
        float ndcY = local.Y / (d * TanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * Screen.width, (ndcY + 1f) * 0.5f * Screen.height, depth);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / Screen.width, s.Y / Screen.height, s.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var local = ScreenToLocalDirection(screen.X, screen.Y) * screen.Z;
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var dir = Vector3.Normalize(Vector3.Transform(ScreenToLocalDirection(screen.X, screen.Y), transform.rotation));
        return new Ray(transform.position, dir);
    }

    /// <summary>Camera-local direction through a screen point, scaled so that its z is 1.</summary>
    Vector3 ScreenToLocalDirection(float x, float y)
    {
        float ndcX = Screen.width > 0 ? x / Screen.width * 2f - 1f : 0f;
        float ndcY = Screen.height > 0 ? y / Screen.height * 2f - 1f : 0f;
        return new Vector3(ndcX * TanHalf * aspect, ndcY * TanHalf, 1f);
    }

    protected override void Register() => RenderRegistry.Current.Add(RenderRegistry.Current.cameras, this);
    protected override void Unregister() => RenderRegistry.Current.Remove(RenderRegistry.Current.cameras, this);
}
