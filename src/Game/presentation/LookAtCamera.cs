namespace Hookline.Game;

/// <summary>A billboard: after each frame it faces the game camera of <see cref="Camera_Control"/>, world up as up.</summary>
public class LookAtCamera : Behaviour
{
    public Transform cam;

    protected override void Start()
    {
        var control = Tamsel.Camera_Control;
        if (control != null && control.Camera != null) cam = control.Camera.transform;
    }

    protected override void LateUpdate()
    {
        if (cam == null) return;
        transform.rotation = Quat.LookRotation(Mathf.Normalized(cam.position - transform.position), Vector3.UnitY);
    }
}
