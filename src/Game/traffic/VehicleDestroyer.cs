namespace Hookline.Game;

/// <summary>A trigger volume that destroys every vehicle leaving it.</summary>
public class VehicleDestroyer : Behaviour
{
    public bool baked;

    protected override void OnTriggerExit(Collider other)
    {
        var vehicle = other.GetComponent<Vehicle>();
        if (vehicle != null) Destroy(vehicle.gameObject);
    }

    /// <summary>Authoring step: a kinematic body, so that the volume sees moving traffic.</summary>
    public void Bake()
    {
        if (baked) return;
        var body = gameObject.GetOrAddComponent<Rigidbody>();
        body.isKinematic = true;
        baked = true;
    }
}
