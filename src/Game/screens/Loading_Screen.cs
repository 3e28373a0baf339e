namespace Hookline.Game;

public class Loading_Screen : Behaviour
{
    public float fadeInDuration = 0.2f;

    public void Show() { }

    public void Show(float fade_duration) { }

    public void Hide() { }
}
