namespace Hookline.Game;

/// <summary>The seasonal button: appears once per installation, 10 s after it is first requested past the first level.</summary>
public class Spooky_Button : Behaviour
{
    public const string Shown_Key = "Spooky_Button";
    const float Show_Delay = 10f;

    public void Show_Spooky_Button() => Seasonal_Request.Schedule(Shown_Key, Show_Delay, Show_Button);

    public void Show_Button() => Seasonal_Request.Show(Shown_Key, gameObject);

    public void Hide() => gameObject.SetActive(false);

    /// <summary>Bound to the button; it only hides the button.</summary>
    public void Open_Travel_Menu() => Hide();
}
