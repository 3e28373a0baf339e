namespace Hookline.Game;

public class Camera_Control : Behaviour
{
    public Camera Camera;
    public Vector3 followOffset;
}
