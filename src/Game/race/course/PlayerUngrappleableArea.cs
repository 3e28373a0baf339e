namespace Hookline.Game;

/// <summary>
/// A box on the player whose depth follows the player-to-camera distance: objects inside it (between the
/// camera and the player) cannot be hooked until they leave it. The box grows along the area's own +z, so
/// content turns the area's node half round to face the camera.
/// </summary>
public class PlayerUngrappleableArea : Behaviour
{
    public Transform player;
    public Transform cam;
    public BoxCollider triggerArea;
    public Vector2 triggerSize;
    public Vector2 triggerCenter;
    public float zOffset;

    Action adjust;

    public void Init()
    {
        var control = Tamsel.Camera_Control;
        var camera = control != null && control.Camera != null ? control.Camera : Camera.main;
        cam = camera != null ? camera.transform : null;
        player = Tamsel.Player_Control != null ? Tamsel.Player_Control.transform : transform.parent;
        triggerArea = GetComponent<BoxCollider>();
        zOffset = transform.localPosition.Z;
        if (triggerArea != null)
        {
            triggerSize = new Vector2(triggerArea.size.X, triggerArea.size.Y);
            triggerCenter = new Vector2(triggerArea.center.X, triggerArea.center.Y);
        }
        adjust ??= Adjust;
        Tamsel.Game_Control.Add_Fixed_Update_Listener(adjust);
    }

    protected override void OnDestroy()
    {
        if (adjust != null && Tamsel.Game_Control != null) Tamsel.Game_Control.Remove_Fixed_Update_Listener(adjust);
    }

    void Adjust()
    {
        if (player == null || cam == null || triggerArea == null) return;
        float dz = player.position.Z - cam.position.Z;
        triggerArea.size = new Vector3(triggerSize.X, triggerSize.Y, MathF.Abs(dz) + zOffset);
        triggerArea.center = new Vector3(triggerCenter.X, triggerCenter.Y, zOffset * 0.5f + dz * 0.5f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var g = other.GetComponent<Grappleable>();
        if (g != null) g.Ungrappleable(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var g = other.GetComponent<Grappleable>();
        if (g is Vehicle v) v.Activate();
        else if (g != null) g.Activate();
    }
}
