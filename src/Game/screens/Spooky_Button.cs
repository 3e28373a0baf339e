namespace Hookline.Game;

/// <summary>
/// The seasonal gift button: appears once per installation, 10 s after it is first requested past the first level.
/// Pressing it hides it and opens the seasonal pop-up with its trip.
/// </summary>
public class Spooky_Button : Behaviour
{
    public const string ShownKey = "Spooky_Button";
    const float ShowDelay = 10f;

    /// <summary>The pop-up the button opens.</summary>
    public Spooky_Popup Popup;

    public void Show_Spooky_Button() => SeasonalRequest.Schedule(ShownKey, ShowDelay, Show_Button);

    public void Show_Button() => SeasonalRequest.Show(ShownKey, gameObject);

    public void Hide() => gameObject.SetActive(false);

    /// <summary>Bound to the button.</summary>
    public void Open_Travel_Menu()
    {
        Hide();
        if (Popup != null) Popup.Show_Popup();
    }
}
