namespace Hookline.Game;

/// <summary>
/// Proves daily courses away from the live game (a proof runs the game on an engine run of its own, which resets
/// the class-wide state, so it cannot run inside a game that is playing). Results come back on the main thread.
/// </summary>
public interface IDailyProver
{
    /// <summary>Asks for the day's proof; asking again for a day already asked for does nothing.</summary>
    void Request(DailyEntry day);

    /// <summary>Takes one proof finished since the last call: the day's date and its par times, or none when no candidate was fair.</summary>
    bool TryTake(out string date, out ParTimes? par);
}
