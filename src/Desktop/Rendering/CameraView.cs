using System.Numerics;
using Hookline.Engine.Rendering;
using Raylib_cs;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// What one frame sees: the camera's pose in world and GL space, its matrices (raylib layout) and a
/// sphere test against its view volume, cut at the fog's end where everything is fog colour anyway. The pose is
/// the camera's drawn one: its own moved by <c>shift</c> (<see cref="MotionInterpolation"/>).
/// </summary>
public readonly struct CameraView
{
    public readonly Vector3 Position, Forward, Right, Up;
    public readonly Vector3 GlPosition;
    public readonly Matrix4x4 Projection, View;
    readonly float near, cullFar, tanHalfX, tanHalfY, secX, secY, pixelsPerUnit;

    public CameraView(Camera camera, int width, int height) : this(camera, default, width, height) { }

    public CameraView(Camera camera, in PoseShift shift, int width, int height)
    {
        var t = camera.transform;
        var rotation = shift.Rotation(t.rotation);
        Position = shift.Point(t.position);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        near = MathF.Max(0.01f, camera.nearClipPlane);
        float far = MathF.Max(near + 0.1f, camera.farClipPlane);
        cullFar = RenderSettings.fog ? MathF.Min(far, RenderSettings.fogEndDistance) : far;
        float aspect = height > 0 ? (float)width / height : 1f;
        float fovY = Math.Clamp(camera.fieldOfView, 1f, 179f) * MathF.PI / 180f;
        tanHalfY = MathF.Tan(fovY * 0.5f);
        tanHalfX = tanHalfY * aspect;
        secX = MathF.Sqrt(1f + tanHalfX * tanHalfX);
        secY = MathF.Sqrt(1f + tanHalfY * tanHalfY);
        pixelsPerUnit = height * 0.5f / tanHalfY;
        GlPosition = GlSpace.FromWorld(Position);
        Projection = Raymath.MatrixPerspective(fovY, aspect, near, far);
        View = Raymath.MatrixLookAt(GlPosition, GlPosition + GlSpace.FromWorld(Forward), GlSpace.FromWorld(Up));
    }

    /// <summary>False when a world-space sphere lies wholly outside the view (or beyond the fog).</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var d = centre - Position;
        float z = Vector3.Dot(d, Forward);
        if (z < near - radius || z > cullFar + radius) return false;
        if (MathF.Abs(Vector3.Dot(d, Right)) > z * tanHalfX + radius * secX) return false;
        return MathF.Abs(Vector3.Dot(d, Up)) <= z * tanHalfY + radius * secY;
    }

    /// <summary>
    /// About how many pixels <paramref name="size"/> world units cover on screen at the near side of a
    /// sphere in view (all of them when that side is at or behind the near plane).
    /// </summary>
    public float PixelRadius(Vector3 centre, float radius, float size)
    {
        float z = Vector3.Dot(centre - Position, Forward) - radius;
        return z <= near ? float.MaxValue : size * pixelsPerUnit / z;
    }
}
