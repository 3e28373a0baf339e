using Hookline.Engine.Services;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The privacy panel of the local services: says what is stored on this machine (the analytics file and
/// the saved game; nothing is sent anywhere), switches analytics recording off or on (the switch shows a
/// check only while on), and deletes the analytics file once the player confirms it.
/// </summary>
public class PrivacyPopup : Behaviour
{
    public const string AnalyticsOnText = "ANALYTICS: ON";
    public const string AnalyticsOffText = "ANALYTICS: OFF";
    public const string DeletedText = "Analytics data deleted";
    public const string DeleteQuestion = "Delete every recorded play event?";
    const string OnIcon = "check";
    const string OffIcon = "close";

    public Text AnalyticsStateText;
    public Image AnalyticsSwitch;
    public Text StatusText;

    /// <summary>The switch's icon: a check while analytics are on.</summary>
    public Image AnalyticsIcon;

    /// <summary>Asks before the data are deleted.</summary>
    public ConfirmPopup Confirm;

    public void Show_Popup()
    {
        SetStatus("");
        UpdateView();
        gameObject.SetActive(true);
        ScaleAnimation.OpenWindow(gameObject);
    }

    public void Hide_Popup()
    {
        if (Confirm != null) Confirm.CancelClicked();
        gameObject.SetActive(false);
    }

    public void AnalyticsSwitchClicked()
    {
        Services.Analytics.Enabled = !Services.Analytics.Enabled;
        UpdateView();
    }

    /// <summary>Bound to DELETE DATA: asks first; without a confirmation panel it deletes at once.</summary>
    public void DeleteAnalyticsClicked()
    {
        if (Confirm != null) Confirm.Ask(DeleteQuestion, "DELETE", "KEEP", DeleteAnalytics);
        else DeleteAnalytics();
    }

    void DeleteAnalytics()
    {
        Services.Analytics.DeleteData();
        SetStatus(DeletedText);
    }

    void UpdateView()
    {
        bool on = Services.Analytics.Enabled;
        if (AnalyticsStateText != null) AnalyticsStateText.text = on ? AnalyticsOnText : AnalyticsOffText;
        if (AnalyticsSwitch != null) AnalyticsSwitch.color = on ? UiPalette.Success : UiPalette.PanelLight;
        if (AnalyticsIcon != null) AnalyticsIcon.icon = on ? OnIcon : OffIcon;
    }

    void SetStatus(string text)
    {
        if (StatusText != null) StatusText.text = text;
    }
}
