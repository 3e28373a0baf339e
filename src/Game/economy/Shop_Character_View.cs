using Hookline.Engine.Tweening;

namespace Hookline.Game;

/// <summary>The tiered shop's character preview: the preview camera glides to one of the preset cameras.</summary>
public class Shop_Character_View : Behaviour
{
    public Camera Render_Cam;
    public Camera[] Cameras = Array.Empty<Camera>();
    public float Anim_Duration = 0.2f;

    public void Set_Camera(int index)
    {
        if (index < 0 || index > Cameras.Length - 1) return;
        var preset = Cameras[index];
        var view = Render_Cam.transform;
        Render_Cam.DOFieldOfView(preset.fieldOfView, Anim_Duration);
        view.DOMove(preset.transform.position, Anim_Duration);
        view.DORotate(preset.transform.eulerAngles, Anim_Duration);
    }
}
