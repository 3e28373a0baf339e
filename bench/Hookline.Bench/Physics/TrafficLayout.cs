using System.Numerics;

namespace Hookline.Bench.Physics;

/// <summary>
/// The traffic both worlds simulate: cars on kinematic lane movers driving forward, rivals flying above
/// them, and the queries the game makes every step (each rival's box search, the player's touch cast).
/// </summary>
internal sealed class TrafficLayout
{
    public const int MoverCount = 10;
    public const int RacerCount = 5;
    public const float Step = 0.02f;
    public static readonly Vector3 CarSize = new(2f, 1.5f, 4f);
    public static readonly Vector3 MoverVelocity = new(0f, 0f, 10f);
    public static readonly Vector3 RacerVelocity = new(0f, 0f, 12f);
    public static readonly Vector3 SearchHalfExtents = new(8f, 4f, 15f);
    public static readonly Vector3 SearchOffset = new(0f, -2f, 15f);
    public const float TouchRadius = 0.5f;
    public const float TouchDistance = 25f;

    public TrafficLayout(int carCount) => CarsPerMover = carCount / MoverCount;

    public int CarsPerMover { get; }
    public int CarCount => CarsPerMover * MoverCount;

    public static Vector3 MoverStart(int lane) => new(lane * 4f, 0f, 0f);

    /// <summary>Car position in its mover's frame: spaced along the lane, the box standing on the road.</summary>
    public static Vector3 CarOffset(int index) => new(0f, CarSize.Y * 0.5f, index * 8f);

    public static Vector3 RacerStart(int index) => new(index * 8f + 2f, 3f, 20f);
}
