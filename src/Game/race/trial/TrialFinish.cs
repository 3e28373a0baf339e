namespace Hookline.Game;

/// <summary>
/// What one finish did to its course's records, for the win screen: its time, the best time before it (0: none),
/// whether it set a new best, and the medal it won.
/// </summary>
public readonly record struct TrialFinish(int Time, int PreviousBest, bool NewBest, Medal Medal)
{
    /// <summary>The best time after this finish.</summary>
    public int Best => NewBest ? Time : PreviousBest;

    public bool HadBest => PreviousBest > 0;
}
