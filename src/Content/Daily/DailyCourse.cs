namespace Hookline.Content.Daily;

/// <summary>
/// One day's proven course and its par times, derived from the bot's race time: gold for matching the bot,
/// silver and bronze for a quarter and a half more.
/// </summary>
public sealed record DailyCourse(DateOnly Date, GeneratedCourse Course)
{
    static readonly float[] ParFactors = [1f, 1.25f, 1.5f];

    public string SceneName => Course.Name;

    /// <summary>Gold, silver and bronze times in seconds, rounded to tenths.</summary>
    public float[] ParTimes => ParFactors.Select(f => MathF.Round(Course.BotSeconds * f, 1)).ToArray();
}
