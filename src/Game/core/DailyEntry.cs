namespace Hookline.Game;

/// <summary>One day's generated course as the game plays it: its date key ("2026-12-24"), its scene (also its records' course key), the label the screens show ("24 DEC") and its par times.</summary>
public sealed class DailyEntry
{
    public string Date;
    public string SceneName;
    public string Label;
    public ParTimes Par;
}
