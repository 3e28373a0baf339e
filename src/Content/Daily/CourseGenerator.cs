using Hookline.Content.Levels;
using static Hookline.Content.Levels.RivalSkill;

namespace Hookline.Content.Daily;

/// <summary>
/// Makes a level definition from a seed and a difficulty (0 easy, 1 hard), from the same pieces and in the
/// same ranges as the main levels: their moods, lengths, lane counts, speeds and spawn rhythms, and their
/// course features. A sea course (about one in five) has only what the main sea levels have: no exits, lane
/// switchers, police or ride lanes. The same seed and difficulty always give the same definition.
/// </summary>
public static class CourseGenerator
{
    const float SeaChance = 0.2f;
    const float NoRivalsChance = 0.15f;
    const float MinLength = 260f;
    const float MaxLength = 560f;
    const float MinSpawnInterval = 1.3f;
    const float MaxSpawnInterval = 2f;
    static readonly Mood[] Moods = [Mood.Day, Mood.Day, Mood.Sunset, Mood.Night];

    public static string NameOf(int seed) => "Course_" + seed;

    /// <param name="name">The level's scene name (it also seeds the traffic and scenery); by default <see cref="NameOf"/> the seed.</param>
    public static LevelDefinition Generate(int seed, float difficulty, string name = null)
    {
        float d = float.IsNaN(difficulty) ? 0f : Math.Clamp(difficulty, 0f, 1f);
        var rng = new Random(Mix(seed));
        bool sea = rng.NextDouble() < SeaChance;
        int lanes = rng.NextDouble() < Mathf.Lerp(0f, 0.7f, d) ? 6 : 4;
        var def = new LevelDefinition(name ?? NameOf(seed), Math.Clamp(Step(Mathf.Lerp(280f, 540f, d) + Spread(rng, 30f), 10f), MinLength, MaxLength), Moods[rng.Next(Moods.Length)])
        {
            Sea = sea,
            Lanes = lanes,
            Speed = Step(Mathf.Lerp(8f, 12.5f, d) + Spread(rng, 0.5f), 0.5f),
            SpawnInterval = Math.Clamp(Step(Mathf.Lerp(1.8f, 1.3f, d) + Spread(rng, 0.1f), 0.1f), MinSpawnInterval, MaxSpawnInterval),
            Rivals = Rivals(rng, d, lanes),
            AirLanes = Count(rng, Mathf.Lerp(0.3f, 2f, d), 2),
            Boosters = Count(rng, 1.5f, 3),
            CoinRows = 3 + rng.Next(3),
            Stashes = Count(rng, 1f, 2),
        };
        return sea ? def : Streets(def, rng, d);
    }

    /// <summary>What only street courses have: exits, lane switchers, ride lanes and police lanes.</summary>
    static LevelDefinition Streets(LevelDefinition def, Random rng, float d) => def with
    {
        ExitsPerLane = rng.NextDouble() < 0.5 ? 0 : 2 + rng.Next(2),
        Switchers = Count(rng, Mathf.Lerp(0.5f, 3f, d), 3),
        RideLanes = rng.NextDouble() < 0.35,
        DeadlyLanes = rng.NextDouble() < Mathf.Lerp(0f, 0.8f, d),
    };

    /// <summary>None now and then, else one or two (up to three on six lanes) of a skill that grows with the difficulty.</summary>
    static RivalSkill[] Rivals(Random rng, float d, int lanes)
    {
        if (rng.NextDouble() < NoRivalsChance) return [];
        int count = 1 + rng.Next(lanes == 6 ? 3 : 2);
        float skill = Math.Clamp(Mathf.Lerp(0.15f, 0.6f, d) + Spread(rng, 0.1f), 0f, 1f);
        return Enumerable.Repeat(Rival(MathF.Round(skill, 2)), count).ToArray();
    }

    /// <summary>A count from 0 to <paramref name="max"/> around <paramref name="mean"/>.</summary>
    static int Count(Random rng, float mean, int max) => Math.Clamp((int)MathF.Round(mean + Spread(rng, 1f)), 0, max);

    /// <summary>Scrambles the seed: the seeded generator's first draws from neighbouring seeds (a date's) are alike.</summary>
    static int Mix(int seed)
    {
        uint x = unchecked((uint)seed + 0x9E3779B9u);
        x = (x ^ (x >> 16)) * 0x85EBCA6Bu;
        x = (x ^ (x >> 13)) * 0xC2B2AE35u;
        return (int)((x ^ (x >> 16)) & int.MaxValue);
    }

    static float Spread(Random rng, float half) => half * (float)(rng.NextDouble() * 2 - 1);

    static float Step(float value, float step) => MathF.Round(value / step) * step;
}
