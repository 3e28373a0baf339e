using System.Collections;

namespace Hookline.Game;

public class Main_Game_Control : Behaviour
{
    /// <summary>Invokes <paramref name="call_action"/> once after <paramref name="delay"/> seconds of scaled time (never within this call).</summary>
    public void Call_Delay(Action call_action, float delay) =>
        StartCoroutine(Call_After(call_action, new WaitForSeconds(delay)));

    static IEnumerator Call_After(Action call_action, object wait)
    {
        yield return wait;
        call_action();
    }
}
