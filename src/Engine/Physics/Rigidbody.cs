using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Timing;
using Jitter2.Dynamics;

namespace Hookline.Engine.Physics;

/// <summary>
/// A physics body. The colliders on its object and below it (down to the next body) form its shape.
/// Dynamic bodies are moved by the solver and write their pose to the transform after every step;
/// kinematic bodies move only by <see cref="MovePosition"/> / <see cref="MoveRotation"/> (the solver sees
/// the velocity of that move) or by teleports. A transform moved by code teleports the body before the
/// next step. Linear drag works per step as v *= max(0, 1 - drag * step). Setting <see cref="velocity"/>
/// on a kinematic body only records it (it is read back, as the conventional engine does) and moves nothing.
/// </summary>
public sealed class Rigidbody : Component, ISlotted
{
    float massValue = 1f;
    float dragValue;
    float angularDragValue = 0.05f;
    bool kinematic;
    bool gravity = true;
    bool frozen;
    bool collisions = true;
    Vector3 velocityValue;
    Vector3 angularVelocityValue;

    [NonSerialized] internal RigidBody? body;
    [NonSerialized] internal List<Collider> colliders = new();
    [NonSerialized] int slot = -1;
    [NonSerialized] internal Jitter2.LinearMath.JVector writtenPosition;
    [NonSerialized] internal Jitter2.LinearMath.JQuaternion writtenRotation;
    [NonSerialized] internal int syncedVersion;
    [NonSerialized] internal bool hasMoveTarget;
    [NonSerialized] internal Vector3 moveTarget;
    [NonSerialized] internal bool hasRotationTarget;
    [NonSerialized] internal Quaternion rotationTarget;
    /// <summary>Code asked this body to move (MovePosition/MoveRotation) since the last step.</summary>
    [NonSerialized] internal bool movedByCode;
    [NonSerialized] internal bool massDirty;

    public float mass
    {
        get => massValue;
        set { massValue = MathF.Max(value, 1e-7f); massDirty = true; }
    }

    public float drag { get => dragValue; set => dragValue = MathF.Max(0f, value); }
    public float angularDrag { get => angularDragValue; set => angularDragValue = MathF.Max(0f, value); }

    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            if (body != null) PhysicsWorld.Current.ApplyMotionType(this);
        }
    }

    public bool useGravity
    {
        get => gravity;
        set { gravity = value; if (body != null) body.AffectedByGravity = value; }
    }

    public bool freezeRotation
    {
        get => frozen;
        set { frozen = value; massDirty = true; if (value && body != null) body.AngularVelocity = default; }
    }

    /// <summary>False: the body's colliders neither collide nor report triggers (queries still see them).</summary>
    public bool detectCollisions { get => collisions; set => collisions = value; }

    public Vector3 velocity
    {
        get => IsSimulated ? body!.Velocity.ToV() : velocityValue;
        set
        {
            velocityValue = value;
            if (!IsSimulated) return;
            body!.Velocity = value.ToJ();
            if (value != Vector3.Zero) body.SetActivationState(true);
        }
    }

    public Vector3 angularVelocity
    {
        get => IsSimulated ? body!.AngularVelocity.ToV() : angularVelocityValue;
        set
        {
            angularVelocityValue = value;
            if (!IsSimulated) return;
            body!.AngularVelocity = value.ToJ();
            if (value != Vector3.Zero) body.SetActivationState(true);
        }
    }

    /// <summary>The physics position; setting it teleports the body (and its transform).</summary>
    public Vector3 position
    {
        get => body != null ? body.Position.ToV() : transform.position;
        set
        {
            transform.position = value;
            if (body == null) return;
            body.Position = value.ToJ();
            hasMoveTarget = false;
            Synced();
        }
    }

    /// <summary>The physics rotation; setting it teleports the body (and its transform).</summary>
    public Quaternion rotation
    {
        get => body != null ? body.Orientation.ToQ() : transform.rotation;
        set
        {
            transform.rotation = value;
            if (body == null) return;
            body.Orientation = Quaternion.Normalize(value).ToJ();
            hasRotationTarget = false;
            Synced();
        }
    }

    /// <summary>The body's origin: shapes are placed around it and the solver integrates it.</summary>
    public Vector3 worldCenterOfMass => position;

    /// <summary>Moves the body to <paramref name="target"/> during the next step, with the velocity that takes it there.</summary>
    public void MovePosition(Vector3 target)
    {
        if (body == null) { transform.position = target; return; }
        moveTarget = target;
        hasMoveTarget = true;
        movedByCode = true;
    }

    /// <summary>Turns the body to <paramref name="target"/> during the next step.</summary>
    public void MoveRotation(Quaternion target)
    {
        if (body == null) { transform.rotation = target; return; }
        rotationTarget = Quaternion.Normalize(target);
        hasRotationTarget = true;
        movedByCode = true;
    }

    /// <summary>Adds to the velocity at once (Jitter2's own force lands a step late). Kinematic bodies ignore forces.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsSimulated) return;
        body!.Velocity += VelocityChange(force, mode).ToJ();
        body.SetActivationState(true);
    }

    /// <summary>As <see cref="AddForce"/>, applied at a world point, so it also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!IsSimulated) return;
        var impulse = VelocityChange(force, mode) * massValue;
        body!.ApplyImpulse(impulse.ToJ(), worldPoint.ToJ(), true);
    }

    Vector3 VelocityChange(Vector3 force, ForceMode mode) => mode switch
    {
        ForceMode.Force => force * (Time.fixedDeltaTime / massValue),
        ForceMode.Acceleration => force * Time.fixedDeltaTime,
        ForceMode.Impulse => force / massValue,
        _ => force,
    };

    public void Sleep() => body?.SetActivationState(false);
    public void WakeUp() => body?.SetActivationState(true);
    public bool IsSleeping() => body != null && !body.IsActive;

    /// <summary>
    /// Moves the body to <paramref name="target"/> over <paramref name="duration"/> seconds of physics steps,
    /// following <paramref name="ease"/> (linear when null), then calls <paramref name="onComplete"/> after that step.
    /// </summary>
    public BodyMove MoveOverTime(Vector3 target, float duration, Func<float, float>? ease, Action? onComplete = null) =>
        PhysicsWorld.Current.StartMove(this, target, duration, ease, onComplete);

    /// <summary>Stops every timed move of this body without completing it.</summary>
    public void KillMoves() => PhysicsWorld.CurrentOrNull?.KillMoves(this);

    int ISlotted.Slot { get => slot; set => slot = value; }

    internal bool IsSimulated => body != null && !kinematic;

    internal void Synced() => syncedVersion = transform.version;

    internal Vector3 StoredVelocity => velocityValue;
    internal Vector3 StoredAngularVelocity => angularVelocityValue;

    internal override void EngineEnable() => PhysicsWorld.Current.AddBody(this);

    internal override void EngineDisable() => PhysicsWorld.CurrentOrNull?.RemoveBody(this);

    internal override void EngineCloned()
    {
        body = null;
        colliders = new List<Collider>();
        slot = -1;
        hasMoveTarget = false;
        hasRotationTarget = false;
    }
}
