/*
 * Answers Jitter2's geometric questions about one collider: the farthest point in a direction, the
 * centre and the world bounding box. A dimension setter picks the kind and SetLocalPose places the
 * shape in its body's frame; the overrides then read those fields on each call. The setters only
 * store values, so bounds computed before a change are not updated by them.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hookline.Engine.Physics;

/// <summary>
/// The Jitter2 shape behind one <see cref="Collider"/>: a box, sphere or capsule placed at a local pose in
/// its body's frame. Jitter2 shapes carry no user data, so this one holds its collider; and because the
/// pose is mutable, a collider can change bodies (lane mover to switcher mover) without a new shape.
/// </summary>
internal sealed class ColliderShape : RigidBodyShape
{
    public readonly Collider collider;

    /// <summary>Creation order in its world; orders pairs deterministically.</summary>
    public readonly int serial;

    /// <summary>
    /// Selects which dimension fields are read; a setter leaves the fields of other kinds at their
    /// old values.
    /// </summary>
    ShapeKind kind;
    JVector halfExtents;
    float radius;
    float halfLength;
    JVector axis = JVector.UnitY;

    JVector translation;
    JQuaternion localRotation = JQuaternion.Identity;
    /// <summary>
    /// Matrix form of localRotation, kept so SupportMap need not convert the quaternion on each
    /// call. Change both through SetLocalPose, or the support points and the bounding box will
    /// disagree.
    /// </summary>
    JMatrix localMatrix = JMatrix.Identity;

    public ColliderShape(Collider collider, int serial)
    {
        this.collider = collider;
        this.serial = serial;
    }

    public ShapeKind Kind => kind;
    public JVector Translation => translation;
    public JQuaternion LocalRotation => localRotation;

    public void SetBox(JVector half) { kind = ShapeKind.Box; halfExtents = half; }
    public void SetSphere(float r) { kind = ShapeKind.Sphere; radius = r; }

    /// <summary>A capsule: <paramref name="segmentHalfLength"/> is half the distance between its cap centres.</summary>
    public void SetCapsule(float r, float segmentHalfLength, JVector localAxis)
    {
        kind = ShapeKind.Capsule;
        radius = r;
        halfLength = segmentHalfLength;
        axis = localAxis;
    }

    public void SetLocalPose(JVector t, JQuaternion r)
    {
        translation = t;
        localRotation = r;
        localMatrix = JMatrix.CreateFromQuaternion(r);
    }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        // The transpose of a rotation is its inverse, so this brings the direction into the
        // shape's own axes. The support point found there is then rotated and moved back into the
        // body's frame.
        JVector.TransposedTransform(direction, localMatrix, out var d);
        var local = LocalSupport(d);
        JVector.Transform(local, localMatrix, out var rotated);
        result = rotated + translation;
    }

    JVector LocalSupport(in JVector d)
    {
        switch (kind)
        {
            case ShapeKind.Box:
                return new JVector(
                    d.X >= 0 ? halfExtents.X : -halfExtents.X,
                    d.Y >= 0 ? halfExtents.Y : -halfExtents.Y,
                    d.Z >= 0 ? halfExtents.Z : -halfExtents.Z);
            case ShapeKind.Sphere:
                return Round(d);
            default:
                // A capsule's farthest point is the cap centre on the side d points to, plus the
                // sphere's support point around it.
                float side = JVector.Dot(d, axis) >= 0 ? halfLength : -halfLength;
                return axis * side + Round(d);
        }
    }

    JVector Round(in JVector d)
    {
        float len2 = d.LengthSquared();
        // d need not be unit length, so it is scaled to the radius here. A near-zero d would
        // divide by zero; any surface point will do then, and +x is returned.
        return len2 > 1e-12f ? d * (radius / MathF.Sqrt(len2)) : new JVector(radius, 0, 0);
    }

    public override void GetCenter(out JVector point) => point = translation;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var rotation = JQuaternion.Multiply(orientation, localRotation);
        // The translation is given in body axes, so only the body's orientation turns it, while
        // the shape's own axes need both rotations.
        var center = position + JVector.Transform(translation, orientation);
        var extent = WorldExtent(JMatrix.CreateFromQuaternion(rotation));
        box = new JBoundingBox(center - extent, center + extent);
    }

    /// <summary>
    /// Half size of the axis-aligned box around the rotated shape. For a box, each world axis sums
    /// the absolute matrix row times the half extents: (1, 2, 3) turned 90 degrees about z gives
    /// (2, 1, 3).
    /// </summary>
    JVector WorldExtent(in JMatrix m)
    {
        switch (kind)
        {
            case ShapeKind.Box:
                return new JVector(
                    MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M12) * halfExtents.Y + MathF.Abs(m.M13) * halfExtents.Z,
                    MathF.Abs(m.M21) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M23) * halfExtents.Z,
                    MathF.Abs(m.M31) * halfExtents.X + MathF.Abs(m.M32) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
            case ShapeKind.Sphere:
                return new JVector(radius);
            default:
                var a = JVector.Transform(axis, m);
                return new JVector(MathF.Abs(a.X) * halfLength + radius, MathF.Abs(a.Y) * halfLength + radius, MathF.Abs(a.Z) * halfLength + radius);
        }
    }
}
