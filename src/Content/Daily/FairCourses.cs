using Hookline.Content.Levels;

namespace Hookline.Content.Daily;

/// <summary>
/// Generates courses and keeps only those the bot finishes (<see cref="CourseProof"/>): from a first seed,
/// candidates are tried in turn (seed, seed + 1, ...) until one is proven fair.
/// </summary>
public static class FairCourses
{
    public const int MaxCandidates = 20;

    /// <summary>The first fair course from <paramref name="seed"/> on, or null (with a log line) when none of the candidates is.</summary>
    /// <param name="name">The scene name every candidate gets; by default each its own (<see cref="CourseGenerator.NameOf"/>).</param>
    public static GeneratedCourse Make(int seed, float difficulty, string name = null)
    {
        for (int candidate = 0; candidate < MaxCandidates; candidate++)
        {
            int s = unchecked(seed + candidate);
            var level = CourseGenerator.Generate(s, difficulty, name);
            if (Prove(level, s) is { BotSeconds: { } seconds } proof)
                return new GeneratedCourse(level with { Par = GeneratedCourse.ParFor(seconds) }, s, difficulty, seconds, proof.Attempts, candidate);
        }
        Log.Warning(FormattableString.Invariant($"no fair course in {MaxCandidates} candidates from seed {seed} at difficulty {difficulty:0.##}"));
        return null;
    }

    /// <summary>The proof of one candidate; a candidate that never loads is rejected with a log line instead of stopping the game's start.</summary>
    static ProofResult? Prove(LevelDefinition level, int seed)
    {
        try { return CourseProof.Run(level, seed); }
        catch (InvalidOperationException e)
        {
            Log.Warning($"course {level.Name} from seed {seed} could not be proven: {e.Message}");
            return null;
        }
    }
}
