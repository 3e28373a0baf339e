using System.Collections;

namespace Hookline.Game;

/// <summary>Start-up: the loading screen covers at once, the saved state loads, and 0.1 s later home starts.</summary>
public class Loader_Section : Section
{
    const float HideDelay = 0.1f;

    public override void Start_Section()
    {
        Tamsel.UI_Control.Loading_Screen.Show(0);
        Tamsel.Game_Control.Load_Game_State();
        End_Section();
    }

    public override void End_Section() => StartPooledCoroutine(HideThenGoHome());

    IEnumerator HideThenGoHome()
    {
        yield return new WaitForSeconds(HideDelay);
        Tamsel.UI_Control.Loading_Screen.Hide();
        Tamsel.Section_Control.Home_Section.Start_Section();
    }
}
