using System.Numerics;

namespace Hookline.Engine.Rendering;

/// <summary>
/// The rigid move from where the simulation has a transform to where it is drawn: a turn about the
/// simulated pose's origin, then a shift onto the drawn one. Applied to anything carried by that transform.
/// The default value moves nothing.
/// </summary>
public readonly struct PoseShift
{
    readonly Vector3 from, to;
    readonly Quaternion turn;
    readonly bool moves;

    PoseShift(Vector3 from, Vector3 to, Quaternion turn)
    {
        this.from = from;
        this.to = to;
        this.turn = turn;
        moves = true;
    }

    /// <summary>The move taking the simulated pose (<paramref name="position"/>, <paramref name="rotation"/>) to the drawn one.</summary>
    public static PoseShift Between(Vector3 position, Quaternion rotation, Vector3 drawnPosition, Quaternion drawnRotation) =>
        new(position, drawnPosition, Quaternion.Normalize(drawnRotation * Quaternion.Inverse(rotation)));

    public Vector3 Point(Vector3 simulated) => moves ? to + Vector3.Transform(simulated - from, turn) : simulated;

    public Quaternion Rotation(Quaternion simulated) => moves ? Quaternion.Normalize(turn * simulated) : simulated;

    /// <summary>How far a simulated point moves when drawn.</summary>
    public Vector3 Offset(Vector3 simulated) => Point(simulated) - simulated;
}
