namespace Hookline.Game;

public class Camera_Control : Behaviour
{
}
