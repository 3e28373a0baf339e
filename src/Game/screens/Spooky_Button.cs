namespace Hookline.Game;

/// <summary>
/// The seasonal gift button: appears once per installation, 10 s after it is first requested past the first level.
/// Pressing it hides it and opens the seasonal pop-up with its trip.
/// </summary>
public class Spooky_Button : Behaviour
{
    public const string Shown_Key = "Spooky_Button";
    const float Show_Delay = 10f;

    /// <summary>The pop-up the button opens.</summary>
    public Spooky_Popup popup;

    public void Show_Spooky_Button() => Seasonal_Request.Schedule(Shown_Key, Show_Delay, Show_Button);

    public void Show_Button() => Seasonal_Request.Show(Shown_Key, gameObject);

    public void Hide() => gameObject.SetActive(false);

    /// <summary>Bound to the button.</summary>
    public void Open_Travel_Menu()
    {
        Hide();
        if (popup != null) popup.Show_Popup();
    }
}
