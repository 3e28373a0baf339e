using System.Collections;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The race start: "3", "2", "1", "GO!" one after another, each popping in, then <see cref="Home_Screen.Play"/>
/// starts the race. Runs whenever its object is made active.
/// </summary>
public class RaceCountdown : Behaviour
{
    static readonly string[] Counts = { "3", "2", "1" };
    const string GoText = "GO!";

    public Text CountText;
    public float StepSeconds = 0.8f;
    public float GoSeconds = 0.4f;

    protected override void OnEnable() => StartPooledCoroutine(Count());

    IEnumerator Count()
    {
        var step = new WaitForSeconds(StepSeconds);
        for (int i = 0; i < Counts.Length; i++)
        {
            ShowCount(Counts[i], Color.white);
            yield return step;
        }
        ShowCount(GoText, UiPalette.Success);
        yield return new WaitForSeconds(GoSeconds);
        var home = Tamsel.UI_Control != null ? Tamsel.UI_Control.Home_Screen : null;
        if (home != null) home.Play();
    }

    void ShowCount(string text, Color color)
    {
        if (CountText == null) return;
        CountText.text = text;
        CountText.color = color;
        var pop = CountText.GetComponent<ScaleAnimation>();
        if (pop != null) pop.Play(ScaleAnimation.ShowState);
    }
}
