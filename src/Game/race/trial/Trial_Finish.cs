namespace Hookline.Game;

/// <summary>
/// What one finish did to its course's records, for the win screen: its time, the best time before it (0: none),
/// whether it set a new best, and the medal it won.
/// </summary>
public readonly record struct Trial_Finish(int time, int previousBest, bool newBest, e_Medal medal)
{
    /// <summary>The best time after this finish.</summary>
    public int best => newBest ? time : previousBest;

    public bool hadBest => previousBest > 0;
}
