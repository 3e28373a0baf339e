using Hookline.Engine.Storage;

namespace Hookline.Game;

/// <summary>The seasonal button: appears once per installation, 10 s after it is first requested past the first level.</summary>
public class Spooky_Button : Behaviour
{
    public const string Shown_Key = "Spooky_Button";
    const float Show_Delay = 10f;

    public void Show_Spooky_Button()
    {
        if (Prefs.GetInt(Shown_Key, 0) != 0 || Tamsel.Game_Control.Current_Level_Index == 0) return;
        Tamsel.Main_Game_Control.Call_Delay(Show_Button, Show_Delay);
    }

    public void Show_Button()
    {
        Prefs.SetInt(Shown_Key, 1);
        gameObject.SetActive(true);
    }

    public void Hide() => gameObject.SetActive(false);

    /// <summary>Bound to the button; it only hides the button.</summary>
    public void Open_Travel_Menu() => Hide();
}
