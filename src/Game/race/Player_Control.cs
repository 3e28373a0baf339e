namespace Hookline.Game;

public class Player_Control : Behaviour
{
    public Rigidbody playerBody;
}
