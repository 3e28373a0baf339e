using static Hookline.Content.Levels.RivalSkill;

namespace Hookline.Content.Levels;

/// <summary>
/// The main levels in play order, easy to hard. Level 1 waits for the first hook and has no rivals; then
/// rivals, exits, switchers, air lanes, boosts, rides and police lanes arrive one or two at a time, with
/// faster and denser traffic. The rivals' skills are tuned per level so that the bench's casual player
/// (the "difficulty" mode: a person's reaction time and aim) wins about 95 % of the early races and half
/// of the last; a level whose layout favours the rivals (fast traffic, helicopters) gets weaker ones.
/// <para>Par times (gold, silver, bronze, race clock seconds) are measured with
/// <c>dotnet run -c Release --project bench/Hookline.Bench -- par 40 3 10</c> (40 seeds of the casual and the
/// skilled human-like player, 3 runs each of the autoplay and of <c>--bot one-button</c>, 10 seeds of the one-button
/// player at each of five steady rhythms; the rule is <see cref="ParRule"/>): gold 3 % above the fastest run
/// measured, silver the skilled player's median, bronze the casual player's 90th percentile. <c>medals 40 3 10</c>
/// prints the medal rates they give.</para>
/// </summary>
public static class LevelTable
{
    public static readonly IReadOnlyList<LevelDefinition> Main = new List<LevelDefinition>
    {
        new("Level_01", 260f, Mood.Day) { WaitForHook = true, Speed = 7f, SpawnInterval = 2f, CoinRows = 3, Tutorial = LevelTutorials.Hook, Par = ParTimes.Seconds(17.5f, 20.1f, 22.0f) },
        new("Level_02", 320f, Mood.Day) { Speed = 8f, Rivals = [Rival(0.25f)], CoinRows = 4, Par = ParTimes.Seconds(21.4f, 23.9f, 27.0f) },
        new("Level_03", 360f, Mood.Day) { Speed = 9f, Rivals = [Rival(0.2f)], ExitsPerLane = 2, CoinRows = 5, Par = ParTimes.Seconds(21.3f, 25.5f, 27.0f) },
        new("Level_04", 380f, Mood.Sunset) { Speed = 9f, Rivals = [Rival(0.3f), Rival(0.3f)], AirLanes = 1, CoinRows = 5, Stashes = 1, Par = ParTimes.Seconds(22.4f, 27.5f, 31.0f) },
        new("Level_05", 400f, Mood.Day) { Sea = true, Speed = 9f, Rivals = [Rival(0.67f)], CoinRows = 5, Boosters = 1, Par = ParTimes.Seconds(26.1f, 31.4f, 34.0f) },
        new("Level_06", 420f, Mood.Sunset) { Speed = 10f, Rivals = [Rival(0.55f), Rival(0.55f)], Switchers = 2, ExitsPerLane = 2, Boosters = 2, Par = ParTimes.Seconds(24.1f, 27.2f, 30.0f) },
        new("Level_07", 440f, Mood.Night) { Speed = 10f, Rivals = [Rival(0.5f), Rival(0.5f)], RideLanes = true, AirLanes = 1, Stashes = 1, Par = ParTimes.Seconds(26.7f, 31.2f, 33.0f) },
        new("Level_08", 460f, Mood.Day) { Lanes = 6, Speed = 11f, Rivals = [Rival(0.43f), Rival(0.43f), Rival(0.43f)], DeadlyLanes = true, ExitsPerLane = 3, Par = ParTimes.Seconds(26.5f, 28.9f, 35.0f) },
        new("Level_09", 480f, Mood.Sunset) { Sea = true, Lanes = 6, Speed = 11f, Rivals = [Rival(0.22f), Rival(0.22f)], AirLanes = 2, Boosters = 2, Stashes = 2, Par = ParTimes.Seconds(26.9f, 30.8f, 32.0f) },
        new("Level_10", 500f, Mood.Night) { Speed = 12f, SpawnInterval = 1.4f, Rivals = [Rival(0.75f), Rival(0.75f)], Switchers = 3, DeadlyLanes = true, AirLanes = 2, Par = ParTimes.Seconds(27.0f, 29.7f, 31.0f) },
        new("Level_11", 520f, Mood.Day) { Lanes = 6, Speed = 12f, SpawnInterval = 1.4f, Rivals = [Rival(0.52f), Rival(0.52f), Rival(0.52f)], RideLanes = true, DeadlyLanes = true, Boosters = 2, ExitsPerLane = 3, Par = ParTimes.Seconds(29.1f, 32.4f, 34.0f) },
        new("Level_12", 560f, Mood.Night) { Lanes = 6, Speed = 13f, SpawnInterval = 1.3f, Rivals = [Rival(0.52f), Rival(0.52f), Rival(0.52f)], Switchers = 3, AirLanes = 2, DeadlyLanes = true, RideLanes = true, Boosters = 3, Stashes = 2, Par = ParTimes.Seconds(30.5f, 32.9f, 35.0f) },
    };
}
