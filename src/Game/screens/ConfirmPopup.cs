using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// A question with a confirming and a cancelling button, over the pop-up that asked it. Only the confirming button
/// runs the asked action, once; cancelling, or closing, drops it.
/// </summary>
public class ConfirmPopup : Behaviour
{
    public Text QuestionText;
    public Text ConfirmLabel;
    public Text CancelLabel;

    Action confirmed;

    public void Ask(string question, string confirmLabel, string cancelLabel, Action onConfirm)
    {
        confirmed = onConfirm;
        if (QuestionText != null) QuestionText.text = question;
        if (ConfirmLabel != null) ConfirmLabel.text = confirmLabel;
        if (CancelLabel != null) CancelLabel.text = cancelLabel;
        gameObject.SetActive(true);
        ScaleAnimation.OpenWindow(gameObject);
    }

    public void ConfirmClicked()
    {
        var action = confirmed;
        CancelClicked();
        action?.Invoke();
    }

    public void CancelClicked()
    {
        confirmed = null;
        gameObject.SetActive(false);
    }
}
