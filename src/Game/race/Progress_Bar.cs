/*
 * Shows or hides the race's progress bar by switching its whole game object.
 */
using Hookline.Engine.UI;

namespace Hookline.Game;

public class Progress_Bar : Behaviour
{
    public Image Progress_Fill;
    public RectTransform mainIndicator;
    public RectTransform alternativeIndicatorExample;

    public void Show() => gameObject.SetActive(true);

    public void Hide() => gameObject.SetActive(false);

    /// <summary>
    /// Player_Control passes the share covered: 50 left of 200 gives 0.75, behind the start it goes
    /// negative.
    /// </summary>
    public void Set_Progress(float ratio) { }
}
