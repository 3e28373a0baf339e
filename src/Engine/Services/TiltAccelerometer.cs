using System.Numerics;

namespace Hookline.Engine.Services;

/// <summary>
/// An accelerometer fed by keys or a gamepad stick: the host sets a sideways and a forward tilt in
/// [-1, 1] each frame, which read as the gravity of a device rolled (pitched) by up to
/// <see cref="MaxAngleDegrees"/>.
/// </summary>
public sealed class TiltAccelerometer : IAccelerometer
{
    float sideways, forward;

    public float MaxAngleDegrees { get; set; } = 30f;

    public void SetTilt(float sidewaysTilt, float forwardTilt = 0f)
    {
        sideways = Math.Clamp(float.IsFinite(sidewaysTilt) ? sidewaysTilt : 0f, -1f, 1f);
        forward = Math.Clamp(float.IsFinite(forwardTilt) ? forwardTilt : 0f, -1f, 1f);
    }

    public Vector3 Acceleration
    {
        get
        {
            float radians = MaxAngleDegrees * MathF.PI / 180f;
            float roll = sideways * radians, pitch = forward * radians;
            return new Vector3(MathF.Sin(roll) * MathF.Cos(pitch), -MathF.Cos(roll) * MathF.Cos(pitch), MathF.Sin(pitch));
        }
    }
}
