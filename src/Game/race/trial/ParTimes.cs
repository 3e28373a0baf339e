namespace Hookline.Game;

/// <summary>A time trial medal; its value is the number of stars it lights.</summary>
public enum Medal
{
    None = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
}

/// <summary>
/// The authored par times of a course, in hundredths of a second: a finish at or under a par wins its medal.
/// Any course can have them (main levels, bonus scenes, generated courses); <see cref="None"/> awards nothing.
/// </summary>
public readonly record struct ParTimes(int Gold, int Silver, int Bronze)
{
    public static readonly ParTimes None = default;

    /// <summary>From seconds as authored in a level table.</summary>
    public static ParTimes Seconds(float gold, float silver, float bronze) =>
        new(RaceTime.ToCentiseconds(gold), RaceTime.ToCentiseconds(silver), RaceTime.ToCentiseconds(bronze));

    /// <summary>False for a course without par times (no medals to win).</summary>
    public bool Defined => Bronze > 0;

    /// <summary>The medal a finish in <paramref name="centiseconds"/> wins: each par is the slowest time that still wins it.</summary>
    public Medal MedalFor(int centiseconds)
    {
        if (!Defined) return Medal.None;
        if (Gold > 0 && centiseconds <= Gold) return Medal.Gold;
        if (Silver > 0 && centiseconds <= Silver) return Medal.Silver;
        return centiseconds <= Bronze ? Medal.Bronze : Medal.None;
    }
}
