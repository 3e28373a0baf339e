namespace Hookline.Game;

/// <summary>A time trial medal; its value is the number of stars it lights.</summary>
public enum e_Medal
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
public readonly record struct Par_Times(int gold, int silver, int bronze)
{
    public static readonly Par_Times None = default;

    /// <summary>From seconds as authored in a level table.</summary>
    public static Par_Times Seconds(float gold, float silver, float bronze) =>
        new(Race_Time.To_Centiseconds(gold), Race_Time.To_Centiseconds(silver), Race_Time.To_Centiseconds(bronze));

    /// <summary>False for a course without par times (no medals to win).</summary>
    public bool defined => bronze > 0;

    /// <summary>The medal a finish in <paramref name="centiseconds"/> wins: each par is the slowest time that still wins it.</summary>
    public e_Medal Medal_For(int centiseconds)
    {
        if (!defined) return e_Medal.None;
        if (gold > 0 && centiseconds <= gold) return e_Medal.Gold;
        if (silver > 0 && centiseconds <= silver) return e_Medal.Silver;
        return centiseconds <= bronze ? e_Medal.Bronze : e_Medal.None;
    }
}
