using System.Numerics;

namespace Hookline.Engine.Services;

/// <summary>
/// The device's acceleration in units of gravity, in the screen's frame (+x right, +y up, +z out of the
/// screen): a device held upright and still reads (0, -1, 0).
/// </summary>
public interface IAccelerometer
{
    Vector3 Acceleration { get; }
}
