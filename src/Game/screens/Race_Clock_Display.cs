using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The race clock on the game screen, "m:ss.cc", read from the current level's clock each frame. Its texts change
/// only when the hundredths do, and come from cached pieces, so the display allocates nothing while it runs.
/// </summary>
public class Race_Clock_Display : Behaviour
{
    public Text wholeText;
    public Text fractionText;

    int shown = -1;

    protected override void Update()
    {
        var level = Tamsel.Level_Control;
        int time = level != null ? level.raceClock.centiseconds : 0;
        if (time == shown) return;
        shown = time;
        wholeText.text = Race_Time.Whole_Part(time);
        fractionText.text = Race_Time.Fraction_Part(time);
    }
}
