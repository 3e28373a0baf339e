using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// A question with a confirming and a cancelling button, over the pop-up that asked it. Only the confirming button
/// runs the asked action, once; cancelling, or closing, drops it.
/// </summary>
public class Confirm_Popup : Behaviour
{
    public Text Question_Text;
    public Text Confirm_Label;
    public Text Cancel_Label;

    Action confirmed;

    public void Ask(string question, string confirm_label, string cancel_label, Action on_confirm)
    {
        confirmed = on_confirm;
        if (Question_Text != null) Question_Text.text = question;
        if (Confirm_Label != null) Confirm_Label.text = confirm_label;
        if (Cancel_Label != null) Cancel_Label.text = cancel_label;
        gameObject.SetActive(true);
        Scale_Animation.Open_Window(gameObject);
    }

    public void Confirm_Clicked()
    {
        var action = confirmed;
        Cancel_Clicked();
        action?.Invoke();
    }

    public void Cancel_Clicked()
    {
        confirmed = null;
        gameObject.SetActive(false);
    }
}
