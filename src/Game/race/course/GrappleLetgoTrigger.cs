namespace Hookline.Game;

/// <summary>A volume that ends the hookability of helicopters flying into it, dropping any rope on them.</summary>
public class GrappleLetgoTrigger : Behaviour
{
    public bool autoConfigure = true;

    protected override void OnTriggerEnter(Collider other) => Action(other);

    public void Action(Collider other)
    {
        var heli = other.GetComponent<GenericVehicle>();
        if (heli != null) heli.Ungrappleable(false);
    }

    /// <summary>Content set-up: one trigger collider and a kinematic body.</summary>
    public void AutoConfigure()
    {
        if (!autoConfigure) return;
        var colliders = GetComponents<Collider>();
        if (colliders.Length > 1)
        {
            Log.Warning("removing all colliders but one");
            for (int i = 1; i < colliders.Length; i++) DestroyImmediate(colliders[i]);
        }
        if (colliders.Length > 0) colliders[0].isTrigger = true;
        var body = GetComponent<Rigidbody>();
        if (body != null) body.isKinematic = true;
        autoConfigure = false;
    }
}
