using Hookline.Engine.Services;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The privacy panel of the local services: says what is stored on this machine (the analytics file and
/// the saved game; nothing is sent anywhere), switches analytics recording off or on (the switch shows a
/// check only while on), and deletes the analytics file once the player confirms it.
/// </summary>
public class Privacy_Popup : Behaviour
{
    public const string Analytics_On_Text = "ANALYTICS: ON";
    public const string Analytics_Off_Text = "ANALYTICS: OFF";
    public const string Deleted_Text = "Analytics data deleted";
    public const string Delete_Question = "Delete every recorded play event?";
    const string On_Icon = "check";
    const string Off_Icon = "close";

    public Text Analytics_State_Text;
    public Image Analytics_Switch;
    public Text Status_Text;

    /// <summary>The switch's icon: a check while analytics are on.</summary>
    public Image Analytics_Icon;

    /// <summary>Asks before the data are deleted.</summary>
    public Confirm_Popup Confirm;

    public void Show_Popup()
    {
        Set_Status("");
        Update_View();
        gameObject.SetActive(true);
        Scale_Animation.Open_Window(gameObject);
    }

    public void Hide_Popup()
    {
        if (Confirm != null) Confirm.Cancel_Clicked();
        gameObject.SetActive(false);
    }

    public void Analytics_Switch_Clicked()
    {
        Services.Analytics.Enabled = !Services.Analytics.Enabled;
        Update_View();
    }

    /// <summary>Bound to DELETE DATA: asks first; without a confirmation panel it deletes at once.</summary>
    public void Delete_Analytics_Clicked()
    {
        if (Confirm != null) Confirm.Ask(Delete_Question, "DELETE", "KEEP", Delete_Analytics);
        else Delete_Analytics();
    }

    void Delete_Analytics()
    {
        Services.Analytics.DeleteData();
        Set_Status(Deleted_Text);
    }

    void Update_View()
    {
        bool on = Services.Analytics.Enabled;
        if (Analytics_State_Text != null) Analytics_State_Text.text = on ? Analytics_On_Text : Analytics_Off_Text;
        if (Analytics_Switch != null) Analytics_Switch.color = on ? UiPalette.Success : UiPalette.PanelLight;
        if (Analytics_Icon != null) Analytics_Icon.icon = on ? On_Icon : Off_Icon;
    }

    void Set_Status(string text)
    {
        if (Status_Text != null) Status_Text.text = text;
    }
}
