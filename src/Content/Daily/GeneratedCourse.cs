using Hookline.Content.Levels;

namespace Hookline.Content.Daily;

/// <summary>
/// A generated course that the bot has proven fair: its definition (with par times from the bot's race time), the
/// seed it was made from (the first candidate's seed plus <see cref="Candidate"/>), the difficulty, the bot's race
/// time and the attempts it took.
/// </summary>
public sealed record GeneratedCourse(LevelDefinition Level, int Seed, float Difficulty, float BotSeconds, int Attempts, int Candidate)
{
    /// <summary>Gold for matching the bot, silver and bronze for a quarter and a half more, each rounded to tenths.</summary>
    static readonly float[] ParFactors = [1f, 1.25f, 1.5f];

    public string Name => Level.Name;

    /// <summary>The par times of a course the bot raced in <paramref name="botSeconds"/>.</summary>
    public static ParTimes ParFor(float botSeconds)
    {
        var par = ParFactors.Select(f => MathF.Round(botSeconds * f, 1)).ToArray();
        return ParTimes.Seconds(par[0], par[1], par[2]);
    }
}
