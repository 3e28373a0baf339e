using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Physics;

/// <summary>
/// A collision shape on an object. It belongs to the nearest <see cref="Rigidbody"/> at or above it in the
/// hierarchy (the body's compound shape); with no body above it, it is static. Re-parenting the object
/// under another body moves the shape to that body and keeps its world pose. Its layer is its object's
/// layer. A trigger reports OnTriggerEnter/OnTriggerExit instead of colliding. A disabled collider leaves
/// the world; no OnTriggerExit is sent for what it was inside.
/// </summary>
public abstract class Collider : ToggleableComponent, ISlotted
{
    bool trigger;
    Vector3 centerValue;

    [NonSerialized] internal ColliderShape? shape;
    [NonSerialized] internal Rigidbody? owner;
    [NonSerialized] int trackSlot = -1;
    [NonSerialized] internal int poseStamp;

    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            if (shape != null) PhysicsWorld.Current.TriggerFlagChanged(this);
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set { centerValue = value; GeometryChanged(); }
    }

    /// <summary>The body this collider belongs to; null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => shape != null ? owner : PhysicsWorld.FindBody(transform, null);

    /// <summary>World-space axis-aligned bounds of the shape as it stands now.</summary>
    public Bounds bounds
    {
        get
        {
            var t = transform;
            var extent = LocalExtent(t.lossyScale);
            var m = Matrix4x4.CreateFromQuaternion(t.rotation);
            var world = new Vector3(
                MathF.Abs(m.M11) * extent.X + MathF.Abs(m.M21) * extent.Y + MathF.Abs(m.M31) * extent.Z,
                MathF.Abs(m.M12) * extent.X + MathF.Abs(m.M22) * extent.Y + MathF.Abs(m.M32) * extent.Z,
                MathF.Abs(m.M13) * extent.X + MathF.Abs(m.M23) * extent.Y + MathF.Abs(m.M33) * extent.Z);
            return new Bounds(t.TransformPoint(centerValue), world * 2f);
        }
    }

    /// <summary>The point on or in the shape nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var t = transform;
        var scale = t.lossyScale;
        var rotation = t.rotation;
        var worldCenter = t.TransformPoint(centerValue);
        var local = Vector3.Transform(point - worldCenter, Quaternion.Inverse(rotation));
        var closest = ClosestLocal(local, Abs(scale));
        return closest == local ? point : worldCenter + Vector3.Transform(closest, rotation);
    }

    /// <summary>Half extents of the shape's local box, scale applied, around its centre.</summary>
    internal abstract Vector3 LocalExtent(Vector3 lossyScale);

    /// <summary>Closest point to <paramref name="p"/>, both relative to the shape's centre in rotated (unscaled) axes.</summary>
    internal abstract Vector3 ClosestLocal(Vector3 p, Vector3 absScale);

    /// <summary>Writes the shape's dimensions (scale applied) into its Jitter2 shape.</summary>
    internal abstract void ApplyGeometry(ColliderShape target, Vector3 absScale);

    protected void GeometryChanged()
    {
        if (shape != null) PhysicsWorld.Current.RefreshShape(this);
    }

    int ISlotted.Slot { get => trackSlot; set => trackSlot = value; }

    internal static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    internal override void EngineEnable() => PhysicsWorld.Current.AddCollider(this);

    internal override void EngineDisable() => PhysicsWorld.CurrentOrNull?.RemoveCollider(this);

    internal override void EngineParentChanged()
    {
        if (shape != null) PhysicsWorld.Current.Rehome(this);
    }

    internal override void EngineCloned()
    {
        shape = null;
        owner = null;
        trackSlot = -1;
        poseStamp = 0;
    }
}
