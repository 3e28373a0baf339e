namespace Hookline.Content.Levels;

/// <summary>
/// How a course's par times follow from measured race times (hundredths of a second). Gold sits a small margin
/// above the fastest run measured (perfect aim, or the one-button hook at a lucky rhythm), so it takes a
/// near-best run; silver is a typical skilled finish, bronze a slow casual one. Each par stays at least
/// <see cref="Gap"/> under the next, pushed up rather than down so that gold keeps its place.
/// </summary>
public static class ParRule
{
    /// <summary>Gold's share above the fastest run.</summary>
    public const float GoldMargin = 0.03f;
    public const int Gap = 50;

    /// <summary>The fastest run plus <see cref="GoldMargin"/>, rounded up to a tenth of a second.</summary>
    public static int Gold(int fastest) => RoundUp((int)MathF.Ceiling(fastest * (1f + GoldMargin)), 10);

    /// <summary>Gold from <paramref name="fastest"/>, silver from <paramref name="typicalSkilled"/> (to a tenth), bronze from <paramref name="slowCasual"/> (up to a whole second).</summary>
    public static ParTimes From(int fastest, int typicalSkilled, int slowCasual)
    {
        int gold = Gold(fastest);
        int silver = Math.Max(Round(typicalSkilled, 10), gold + Gap);
        int bronze = Math.Max(RoundUp(slowCasual, 100), silver + Gap);
        return new ParTimes(gold, silver, bronze);
    }

    static int Round(int value, int step) => (value + step / 2) / step * step;
    static int RoundUp(int value, int step) => (value + step - 1) / step * step;
}
