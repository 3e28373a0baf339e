/*
 * State steers Update: 1 raises the alpha, 0 counts down the hold, and -1 lowers the alpha until
 * the object is deactivated.
 */
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>A short message that fades in, holds and fades out by itself ("NOT ENOUGH COINS!").</summary>
public class Message_Popup : Behaviour
{
    public CanvasGroup Canvas_Group;
    public int State;
    public float Fade_Time = 0.15f;
    public float Enabled_Time = 0.75f;
    public float Enabled_Countdown;
    public Text Message_Text;

    public void Show_Mesage(string msg)
    {
        if (Message_Text != null) Message_Text.text = msg;
        gameObject.SetActive(true);
        // The alpha is not reset, so a message shown during the hold restarts the hold.
        State = 1;
    }

    public void Hide_Message() => State = -1;

    protected override void Update()
    {
        if (State == 0)
        {
            Enabled_Countdown -= Time.deltaTime;
            if (Enabled_Countdown <= 0f) State = -1;
            return;
        }
        if (Canvas_Group == null) return;
        // State gives the sign: at 0.15 Fade_Time, a 0.03 second frame moves alpha by 0.2.
        Canvas_Group.alpha += Time.deltaTime * State / Fade_Time;
        if (Canvas_Group.alpha >= 1f)
        {
            State = 0;
            Enabled_Countdown = Enabled_Time;
        }
        else if (Canvas_Group.alpha <= 0f) gameObject.SetActive(false);
    }
}
