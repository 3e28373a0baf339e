using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The race clock on the game screen, "m:ss.cc", read from the current level's clock each frame; it shows from the
/// start of the race (until then the home screen's level label has the top of the screen). Its texts change only
/// when the hundredths do, and come from cached pieces, so the display allocates nothing while it runs.
/// </summary>
public class RaceClockDisplay : Behaviour
{
    public GameObject Face;
    public Text WholeText;
    public Text FractionText;

    int shown = -1;

    protected override void Update()
    {
        var level = Tamsel.Level_Control;
        bool started = level != null && level.RaceClock.Started;
        if (Face.activeSelf != started) Face.SetActive(started);
        int time = started ? level.RaceClock.Centiseconds : 0;
        if (time == shown) return;
        shown = time;
        WholeText.text = RaceTime.WholePart(time);
        FractionText.text = RaceTime.FractionPart(time);
    }
}
