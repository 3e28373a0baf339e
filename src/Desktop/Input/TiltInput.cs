using Hookline.Engine.Core;
using Hookline.Engine.Services;

namespace Hookline.Desktop.Input;

/// <summary>
/// Keyboard and gamepad as the device's tilt: arrows or WASD lean the device (easing in and back at
/// <see cref="LeanSpeed"/> per second, like a hand would), a gamepad's left stick sets the lean directly
/// when it is off centre. The result feeds a <see cref="TiltAccelerometer"/>.
/// </summary>
public sealed class TiltInput
{
    public const float LeanSpeed = 4f;
    const float StickDeadZone = 0.15f;

    float sideways, forward;

    public TiltAccelerometer Accelerometer { get; } = new();

    /// <summary>One frame: key directions in {-1, 0, 1}, stick axes in [-1, 1] (y down, as gamepads report).</summary>
    public void Update(int keysSideways, int keysForward, float stickX, float stickY, float realDeltaTime)
    {
        if (MathF.Abs(stickX) > StickDeadZone || MathF.Abs(stickY) > StickDeadZone)
        {
            sideways = stickX;
            forward = -stickY;
        }
        else
        {
            float step = LeanSpeed * MathF.Max(0f, realDeltaTime);
            sideways = Mathf.MoveTowards(sideways, Math.Sign(keysSideways), step);
            forward = Mathf.MoveTowards(forward, Math.Sign(keysForward), step);
        }
        Accelerometer.SetTilt(sideways, forward);
    }
}
