using System.Globalization;

namespace Hookline.Game;

/// <summary>
/// Race times as the player reads them: "m:ss.cc" (minutes, seconds, hundredths) and differences to a best time
/// ("-0.42", "+1.10"). The running clock is drawn from cached pieces (<see cref="WholePart"/>,
/// <see cref="FractionPart"/>), so a frame's update allocates nothing.
/// </summary>
public static class RaceTime
{
    /// <summary>Whole seconds whose "m:ss" text is cached: ten minutes.</summary>
    const int CachedSeconds = 600;

    static readonly string[] wholeParts = Enumerable.Range(0, CachedSeconds).Select(WholeText).ToArray();
    static readonly string[] fractionParts = Enumerable.Range(0, 100).Select(c => "." + c.ToString("00", CultureInfo.InvariantCulture)).ToArray();

    public static int ToCentiseconds(float seconds) => seconds <= 0f ? 0 : (int)MathF.Floor(seconds * 100f + 1e-3f);

    /// <summary>"1:23.45" for 8345 hundredths.</summary>
    public static string Format(int centiseconds) => WholePart(centiseconds) + FractionPart(centiseconds);

    /// <summary>"-0.42" when faster than the best, "+1.10" when slower, "+0.00" when equal.</summary>
    public static string Difference(int centiseconds, int best)
    {
        int delta = centiseconds - best;
        string sign = delta < 0 ? "-" : "+";
        int size = Math.Abs(delta);
        return sign + (size / 100).ToString(CultureInfo.InvariantCulture) + FractionPart(size);
    }

    /// <summary>"m:ss" of a time; cached below ten minutes.</summary>
    public static string WholePart(int centiseconds)
    {
        int whole = Math.Max(0, centiseconds) / 100;
        return whole < CachedSeconds ? wholeParts[whole] : WholeText(whole);
    }

    /// <summary>".cc" of a time.</summary>
    public static string FractionPart(int centiseconds) => fractionParts[Math.Max(0, centiseconds) % 100];

    static string WholeText(int whole) =>
        (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
}
