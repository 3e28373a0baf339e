using Hookline.Engine.Storage;

namespace Hookline.Game;

/// <summary>The medals of a race time measured against par times (gold, silver, bronze).</summary>
public enum DailyMedal { None, Bronze, Silver, Gold }

/// <summary>
/// The day's best race time, kept under a key of its own per day ("Daily_Best_2026-12-24", milliseconds),
/// apart from the stored game data; and the medal a time earns against the day's par times.
/// </summary>
public static class DailyRecords
{
    const string KeyPrefix = "Daily_Best_";

    /// <summary>The best time of <paramref name="date"/> in seconds, or null before the day's first finish (a stored value that is no time counts as none).</summary>
    public static float? Best(string date)
    {
        string key = KeyPrefix + date;
        if (!Prefs.HoldsInt(key)) return null;
        int ms = Prefs.GetInt(key);
        return ms > 0 ? ms / 1000f : null;
    }

    /// <summary>Keeps <paramref name="seconds"/> when it beats the day's best; true when it did.</summary>
    public static bool Keep(string date, float seconds)
    {
        if (!float.IsFinite(seconds) || seconds <= 0f) return false;
        var best = Best(date);
        if (best.HasValue && best.Value <= seconds) return false;
        Prefs.SetInt(KeyPrefix + date, (int)MathF.Ceiling(seconds * 1000f));
        return true;
    }

    /// <summary>Gold within the first par time, silver within the second, bronze within the third.</summary>
    public static DailyMedal Medal(float seconds, float[] parTimes)
    {
        for (int i = 0; i < parTimes.Length && i < 3; i++)
            if (seconds <= parTimes[i]) return DailyMedal.Gold - i;
        return DailyMedal.None;
    }
}
