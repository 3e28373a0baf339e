namespace Hookline.Game;

/// <summary>A helicopter of an air lane: hookable, carried by its spawner's mover.</summary>
public class GenericVehicle : Vehicle
{
    public GenericSpawner spawn;
    /// <summary>Content flag; nothing reads it.</summary>
    public bool onTopLayer = true;

    public override Vector3 speedVec => spawn != null ? transform.forward * spawn.speed : Vector3.Zero;

    public Vector3 GetSpeed => spawn != null ? spawn.transform.forward * spawn.speed : Vector3.Zero;

    /// <summary>Binds to the spawner; returns the signed distance along its forward from this helicopter to it.</summary>
    public float Init(GenericSpawner spawner)
    {
        spawn = spawner;
        return Vector3.Dot(spawner.transform.position - transform.position, spawner.transform.forward);
    }

    /// <summary>Its spawner no longer measures the spawn space from it, as from a destroyed helicopter.</summary>
    protected internal override void LeavePlay()
    {
        if (spawn != null && ReferenceEquals(spawn.lastHeli, this)) spawn.lastHeli = null;
        base.LeavePlay();
    }

    /// <summary>Content set-up: the vehicle's anchors, then onto its parent's forward line with the parent's rotation.</summary>
    public override void AutoConfigure()
    {
        bool configure = autoConfigure;
        base.AutoConfigure();
        var parent = transform.parent;
        if (!configure || parent == null) return;
        float along = Vector3.Dot(transform.position - parent.position, parent.forward);
        transform.SetPositionAndRotation(parent.position + parent.forward * along, parent.rotation);
    }
}
