namespace Hookline.Content.Daily;

/// <summary>One day's proven course; its par times are the generated course's (from the bot's race time).</summary>
public sealed record DailyCourse(DateOnly Date, GeneratedCourse Course)
{
    public string SceneName => Course.Name;
}
