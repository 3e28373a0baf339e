using Hookline.Content.Levels;

namespace Hookline.Content.Daily;

/// <summary>
/// A generated course that the bot has proven fair: its definition, the seed it was made from (the first
/// candidate's seed plus <see cref="Candidate"/>), the difficulty, the bot's race time and the attempts it took.
/// </summary>
public sealed record GeneratedCourse(LevelDefinition Level, int Seed, float Difficulty, float BotSeconds, int Attempts, int Candidate)
{
    public string Name => Level.Name;
}
