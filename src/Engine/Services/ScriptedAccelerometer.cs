using System.Numerics;

namespace Hookline.Engine.Services;

/// <summary>An accelerometer whose reading a test sets; upright and still until then.</summary>
public sealed class ScriptedAccelerometer : IAccelerometer
{
    public static readonly Vector3 Upright = new(0f, -1f, 0f);

    public Vector3 Acceleration { get; set; } = Upright;
}
