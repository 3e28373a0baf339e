using Hookline.Engine.Services;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The privacy panel of the local services: says what is stored on this machine (the analytics file and
/// the saved game; nothing is sent anywhere), switches analytics recording off or on, and deletes the
/// analytics file.
/// </summary>
public class Privacy_Popup : Behaviour
{
    public const string Analytics_On_Text = "ANALYTICS: ON";
    public const string Analytics_Off_Text = "ANALYTICS: OFF";
    public const string Deleted_Text = "Analytics data deleted";

    public Text Analytics_State_Text;
    public Image Analytics_Switch;
    public Text Status_Text;

    public void Show_Popup()
    {
        Set_Status("");
        Update_View();
        gameObject.SetActive(true);
        Scale_Animation.Open_Window(gameObject);
    }

    public void Hide_Popup() => gameObject.SetActive(false);

    public void Analytics_Switch_Clicked()
    {
        Services.Analytics.Enabled = !Services.Analytics.Enabled;
        Update_View();
    }

    public void Delete_Analytics_Clicked()
    {
        Services.Analytics.DeleteData();
        Set_Status(Deleted_Text);
    }

    void Update_View()
    {
        bool on = Services.Analytics.Enabled;
        if (Analytics_State_Text != null) Analytics_State_Text.text = on ? Analytics_On_Text : Analytics_Off_Text;
        if (Analytics_Switch != null) Analytics_Switch.color = on ? UiPalette.Success : UiPalette.PanelLight;
    }

    void Set_Status(string text)
    {
        if (Status_Text != null) Status_Text.text = text;
    }
}
