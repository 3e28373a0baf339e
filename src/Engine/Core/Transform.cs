using System.Numerics;
using Hookline.Engine.Rendering;

namespace Hookline.Engine.Core;

/// <summary>
/// Position, rotation and scale in a hierarchy. Axes follow the conventional engine: +x right, +y up,
/// +z forward. World values are cached and recomputed lazily after a change anywhere above.
/// World scale is the product of the local scales (rotation skew is ignored, as "lossy" scale).
/// </summary>
public sealed class Transform : Component
{
    Transform? parentTransform;
    readonly List<Transform> children = new();
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;

    bool worldDirty = true;
    Vector3 worldPos;
    Quaternion worldRot = Quaternion.Identity;
    Vector3 worldScl = Vector3.One;

    /// <summary>
    /// Lets caches notice movement: it differs from the value seen when the world pose was last read whenever
    /// this transform or an ancestor has changed since. (Repeated changes between two reads may bump it once.)
    /// </summary>
    public int version { get; private set; }

    /// <summary>Bumped only when this transform's own local pose (or parent) changes, not when an ancestor moves.</summary>
    internal int localVersion;

    /// <summary>The poses around the last physics step, for drawing; none until this transform first moves in a step.</summary>
    internal StepPose? stepPose;

    /// <summary>The physics steps begun when this transform was made: one made during a step has no pose before it.</summary>
    internal readonly int madeAtStep = MotionInterpolation.stepsBegun;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public Transform root => parentTransform == null ? this : parentTransform.root;

    public Vector3 localPosition
    {
        get => localPos;
        set { BeforeChange(); localPos = value; Changed(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set { BeforeChange(); localRot = Quaternion.Normalize(value); Changed(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { BeforeChange(); localScl = value; Changed(); }
    }

    public Vector3 localEulerAngles
    {
        get => Quat.ToEuler(localRot);
        set => localRotation = Quat.Euler(value);
    }

    public Vector3 position
    {
        get { Refresh(); return worldPos; }
        set => localPosition = parentTransform == null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        set => localRotation = parentTransform == null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Quat.ToEuler(rotation);
        set => rotation = Quat.Euler(value);
    }

    public Vector3 lossyScale
    {
        get { Refresh(); return worldScl; }
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Quat.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>Local-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return Matrix4x4.CreateScale(worldScl) * Matrix4x4.CreateFromQuaternion(worldRot) * Matrix4x4.CreateTranslation(worldPos);
        }
    }

    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        BeforeChange();
        if (parentTransform == null)
        {
            localPos = p;
            localRot = Quaternion.Normalize(r);
        }
        else
        {
            localPos = parentTransform.InverseTransformPoint(p);
            localRot = Quaternion.Normalize(Quaternion.Inverse(parentTransform.rotation) * r);
        }
        Changed();
    }

    public Vector3 TransformPoint(Vector3 p)
    {
        Refresh();
        return worldPos + Vector3.Transform(p * worldScl, worldRot);
    }

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        Refresh();
        return SafeDivide(Vector3.Transform(p - worldPos, Quaternion.Inverse(worldRot)), worldScl);
    }

    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    /// <summary>Transforms a vector by rotation and scale (not position).</summary>
    public Vector3 TransformVector(Vector3 v) { Refresh(); return Vector3.Transform(v * worldScl, worldRot); }

    public void Translate(Vector3 delta, bool relativeToSelf = true) =>
        position += relativeToSelf ? TransformDirection(delta) : delta;

    public void Rotate(Vector3 eulerDegrees, bool relativeToSelf = true)
    {
        var q = Quat.Euler(eulerDegrees);
        if (relativeToSelf) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - position;
        if (dir.LengthSquared() > 1e-12f) rotation = Quat.LookRotation(dir, worldUp);
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>
    /// Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept. A destroyed parent
    /// counts as none (it equals null), as when creating or instantiating under one.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == null) newParent = null;
        if (ReferenceEquals(newParent, parentTransform)) return;
        for (var t = newParent; t != null; t = t.parentTransform)
            if (ReferenceEquals(t, this)) throw new InvalidOperationException("A transform cannot be its own ancestor.");
        BeforeChange();

        bool wasActive = gameObject.activeInHierarchy;
        Vector3 p = default; Quaternion r = default; Vector3 s = default;
        if (worldPositionStays) { p = position; r = rotation; s = lossyScale; }

        if (parentTransform != null) parentTransform.children.Remove(this);
        else gameObject.scene?.RootList.Remove(gameObject);
        parentTransform = newParent;
        if (newParent != null) newParent.children.Add(this);
        else gameObject.scene?.RootList.Add(gameObject);

        if (worldPositionStays)
        {
            if (newParent == null) { localPos = p; localRot = r; localScl = s; }
            else
            {
                localPos = newParent.InverseTransformPoint(p);
                localRot = Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * r);
                localScl = SafeDivide(s, newParent.lossyScale);
            }
        }
        Changed();
        gameObject.OnParentChanged(wasActive);
    }

    internal void SetLocalPoseSilently(Vector3 p, Quaternion r, Vector3 s)
    {
        BeforeChange();
        localPos = p; localRot = r; localScl = s;
        Changed();
    }

    /// <summary>Attaches under a parent during construction or cloning: no pose change, no lifecycle.</summary>
    internal void SetParentSilently(Transform newParent)
    {
        BeforeChange();
        parentTransform = newParent;
        newParent.children.Add(this);
        Changed();
    }

    public int GetSiblingIndex() =>
        parentTransform != null ? parentTransform.children.IndexOf(this) : gameObject.scene?.RootList.IndexOf(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentTransform == null)
        {
            var list = gameObject.scene?.RootList;
            if (list == null) return;
            list.Remove(gameObject);
            list.Insert(Math.Clamp(index, 0, list.Count), gameObject);
            return;
        }
        var siblings = parentTransform.children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by name; a path "a/b" walks child names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentTransform)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    internal List<Transform> ChildList => children;

    /// <summary>A transform first moved inside a physics step starts keeping its step poses (for drawing only).</summary>
    void BeforeChange()
    {
        if (stepPose == null) MotionInterpolation.recording?.Track(this);
    }

    void Changed()
    {
        localVersion++;
        MarkDirty();
    }

    void MarkDirty()
    {
        version++;
        if (worldDirty) return;
        worldDirty = true;
        foreach (var c in children) c.MarkDirty();
    }

    void Refresh()
    {
        if (!worldDirty) return;
        if (parentTransform == null)
        {
            worldPos = localPos; worldRot = localRot; worldScl = localScl;
        }
        else
        {
            parentTransform.Refresh();
            worldScl = parentTransform.worldScl * localScl;
            worldRot = Quaternion.Normalize(parentTransform.worldRot * localRot);
            worldPos = parentTransform.worldPos + Vector3.Transform(localPos * parentTransform.worldScl, parentTransform.worldRot);
        }
        worldDirty = false;
    }

    static Vector3 SafeDivide(Vector3 a, Vector3 b) => new(
        b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    internal override void DestroyNow() => gameObject.DestroyNow();
}
