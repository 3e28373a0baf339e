namespace Hookline.Game;

/// <summary>
/// One day's generated course as the game plays it: its date key ("2026-12-24"), its scene (also its records' course
/// key), the label the screens show ("24 DEC") and, once the day is proven, its par times. A day not proven yet
/// cannot be played; a day whose proof found no fair course never can.
/// </summary>
public sealed class DailyEntry
{
    public string Date;
    public string SceneName;
    public string Label;
    public ParTimes Par;
    public bool Proven;
    public bool NoCourse;

    public bool Pending => !Proven && !NoCourse;
}
