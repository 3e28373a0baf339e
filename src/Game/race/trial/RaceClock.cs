namespace Hookline.Game;

/// <summary>
/// The race time of one level attempt, in scaled game time (a pause stops it, slow motion slows it with the
/// world). It starts once, when the race starts, stops for good when the player crosses the finish line, and
/// holds still while a failed attempt waits for a revive. Owned by the level, so every level starts at zero.
/// </summary>
public sealed class RaceClock
{
    float startTime, heldSeconds;
    bool paused;

    public bool Started { get; private set; }
    public bool Stopped { get; private set; }

    /// <summary>True while the clock counts.</summary>
    public bool Running => Started && !Stopped && !paused;

    /// <summary>Seconds raced so far (the final time once stopped).</summary>
    public float Seconds => Running ? heldSeconds + (Time.time - startTime) : heldSeconds;

    /// <summary>The time shown and stored: whole hundredths, rounded down.</summary>
    public int Centiseconds => RaceTime.ToCentiseconds(Seconds);

    /// <summary>The race starts; a second start does nothing.</summary>
    public void Start()
    {
        if (Started) return;
        Started = true;
        startTime = Time.time;
    }

    /// <summary>The player crossed the finish line: the time is final.</summary>
    public void Stop()
    {
        if (!Running) return;
        heldSeconds = Seconds;
        Stopped = true;
    }

    /// <summary>The attempt failed: the clock holds until a revive plays on.</summary>
    public void Pause()
    {
        if (!Running) return;
        heldSeconds = Seconds;
        paused = true;
    }

    public void Resume()
    {
        if (!paused || Stopped) return;
        paused = false;
        startTime = Time.time;
    }
}
