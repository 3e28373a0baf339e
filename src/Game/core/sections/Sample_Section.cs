using System.Collections;

namespace Hookline.Game;

/// <summary>The example level section: a button of its authored interface completes it, and it ends one second later.</summary>
public class Sample_Section : Level_Section
{
    const float EndDelay = 1f;

    public override void Start_Section() => Tamsel.Input_Control.Enable_Input();

    public void Button_Clicked()
    {
        Complete_Section();
        Tamsel.Audio_Control.Play_Haptic_Medium();
    }

    public void Complete_Section()
    {
        Tamsel.Input_Control.Disable_Input();
        StartPooledCoroutine(EndAfterDelay());
    }

    IEnumerator EndAfterDelay()
    {
        yield return new WaitForSeconds(EndDelay);
        End_Section();
    }

    public override void On_Pointer_Down(Vector2 pos) { }
    public override void On_Drag(Vector2 pos) { }
    public override void On_Pointer_Up(Vector2 pos) { }
}
