using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The race clock on the game screen, "m:ss.cc", read from the current level's clock each frame; it shows from the
/// start of the race (until then the home screen's level label has the top of the screen). Its texts change only
/// when the hundredths do, and come from cached pieces, so the display allocates nothing while it runs.
/// </summary>
public class Race_Clock_Display : Behaviour
{
    public GameObject face;
    public Text wholeText;
    public Text fractionText;

    int shown = -1;

    protected override void Update()
    {
        var level = Tamsel.Level_Control;
        bool started = level != null && level.raceClock.started;
        if (face.activeSelf != started) face.SetActive(started);
        int time = started ? level.raceClock.centiseconds : 0;
        if (time == shown) return;
        shown = time;
        wholeText.text = Race_Time.Whole_Part(time);
        fractionText.text = Race_Time.Fraction_Part(time);
    }
}
