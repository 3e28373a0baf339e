using Hookline.Content.Levels;

namespace Hookline.Content.Daily;

/// <summary>
/// A generated course that the bot has proven fair: its definition (with par times from the bot's race time), the
/// seed it was made from (the first candidate's seed plus <see cref="Candidate"/>), the difficulty, the bot's race
/// time and the attempts it took.
/// </summary>
public sealed record GeneratedCourse(LevelDefinition Level, int Seed, float Difficulty, float BotSeconds, int Attempts, int Candidate)
{
    /// <summary>
    /// A typical skilled finish and a slow casual one as shares of the fastest run, as measured on the median main
    /// level (the par bench's skilled median and casual 90th percentile against the autoplay's best).
    /// </summary>
    const float SkilledShare = 1.164f;
    const float CasualShare = 1.275f;

    public string Name => Level.Name;

    /// <summary>The par times of a course the bot raced in <paramref name="botSeconds"/>, by the main levels' rule.</summary>
    public static ParTimes ParFor(float botSeconds)
    {
        int bot = (int)MathF.Round(botSeconds * 100f);
        return ParRule.From(bot, (int)MathF.Round(bot * SkilledShare), (int)MathF.Round(bot * CasualShare));
    }
}
