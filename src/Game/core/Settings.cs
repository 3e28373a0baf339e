namespace Hookline.Game;

/// <summary>Global presentation constants: the pop-up opening animation (scale from the start scale to 1, cubic ease-out).</summary>
public class Settings : Behaviour
{
    public float Window_Open_Anim_Duration = 0.35f;
    public Vector3 Window_Open_Anim_Start_Scale = new(0.6f, 0.6f, 0.6f);
}
