using static Hookline.Content.Levels.RivalSkill;

namespace Hookline.Content.Levels;

/// <summary>
/// The bonus destinations and their scenes. A destination with a scene list plays its scenes in order; one
/// without a list plays the single scene named exactly like the destination (underscores included).
/// </summary>
public static class BonusDestinations
{
    public const string IslandHopping = "Island_Hopping";
    public const string NightCity = "Night_City";
    /// <summary>The seasonal trip offered by the seasonal pop-up: one race through a haunted town at dusk.</summary>
    public const string SpookyTown = "Spooky_Town";

    /// <summary>Destination name → the scenes it plays (empty: the scene of the destination's own name).</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> Scenes = new Dictionary<string, IReadOnlyList<string>>
    {
        [IslandHopping] = new[] { "Island_Hopping_1", "Island_Hopping_2", "Island_Hopping_3" },
        [NightCity] = Array.Empty<string>(),
        [SpookyTown] = Array.Empty<string>(),
    };

    public static readonly IReadOnlyList<LevelDefinition> Levels = new List<LevelDefinition>
    {
        new("Island_Hopping_1", 300f, Mood.Day) { Sea = true, Speed = 9f, CoinRows = 8, Stashes = 2, Boosters = 1 },
        new("Island_Hopping_2", 340f, Mood.Sunset) { Sea = true, Speed = 10f, CoinRows = 8, AirLanes = 1, Stashes = 2, Rivals = [Racer()] },
        new("Island_Hopping_3", 380f, Mood.Night) { Sea = true, Speed = 10f, CoinRows = 9, AirLanes = 2, Stashes = 3, Boosters = 2, Rivals = [Racer()] },
        new(NightCity, 420f, Mood.Night) { Speed = 11f, CoinRows = 10, Stashes = 3, RideLanes = true, AirLanes = 2, Boosters = 2, Rivals = [Pro(), Racer()] },
        new(SpookyTown, 380f, Mood.Spooky) { Speed = 10f, CoinRows = 10, Stashes = 3, AirLanes = 1, Boosters = 2, Rivals = [Racer(), Racer()] },
    };
}
