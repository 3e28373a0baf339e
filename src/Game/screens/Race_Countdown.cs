using System.Collections;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The race start: "3", "2", "1", "GO!" one after another, each popping in, then <see cref="Home_Screen.Play"/>
/// starts the race. Runs whenever its object is made active.
/// </summary>
public class Race_Countdown : Behaviour
{
    static readonly string[] Counts = { "3", "2", "1" };
    const string Go_Text = "GO!";

    public Text countText;
    public float stepSeconds = 0.8f;
    public float goSeconds = 0.4f;

    protected override void OnEnable() => StartCoroutine(Count());

    IEnumerator Count()
    {
        var step = new WaitForSeconds(stepSeconds);
        for (int i = 0; i < Counts.Length; i++)
        {
            Show_Count(Counts[i], Color.white);
            yield return step;
        }
        Show_Count(Go_Text, UiPalette.Success);
        yield return new WaitForSeconds(goSeconds);
        var home = Tamsel.UI_Control != null ? Tamsel.UI_Control.Home_Screen : null;
        if (home != null) home.Play();
    }

    void Show_Count(string text, Color color)
    {
        if (countText == null) return;
        countText.text = text;
        countText.color = color;
        var pop = countText.GetComponent<Scale_Animation>();
        if (pop != null) pop.Play(Scale_Animation.Show_State);
    }
}
