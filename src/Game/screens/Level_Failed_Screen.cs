/*
 * Holds the two callbacks given to Show and runs one when its click handler is called; neither
 * handler hides the screen, so that is left to whoever calls Hide. A null callback makes the click
 * do nothing.
 */
namespace Hookline.Game;

/// <summary>The fail screen: revive (after a rewarded advert) at once, retry one second later.</summary>
public class Level_Failed_Screen : Behaviour
{
    const float RetryDelay = 1f;

    public Action Retry_Callback;
    public Action Revive_Callback;
    public Delay_Show_Element Retry_Button;

    public void Show(Action retry_callback, Action revive_callback)
    {
        Retry_Callback = retry_callback;
        Revive_Callback = revive_callback;
        gameObject.SetActive(true);
        if (Retry_Button != null) Retry_Button.Show_Element(RetryDelay);
    }

    public void Hide() => gameObject.SetActive(false);

    public void Retry_Clicked() => Retry_Callback?.Invoke();

    public void Revive_Clicked() => Revive_Callback?.Invoke();
}
