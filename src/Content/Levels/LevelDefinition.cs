namespace Hookline.Content.Levels;

/// <summary>
/// The light of a level: sky, fog, sun and whether the street lamps burn. <c>Spooky</c> is the seasonal trip's dusk:
/// a violet sky, green moonlight, dark houses and jack-o'-lanterns by the road.
/// </summary>
public enum Mood { Day, Sunset, Night, Spooky }

/// <summary>
/// One level as data: the course length, the road (or water), the traffic and its rhythm, the course
/// features and the rivals. The <see cref="LevelBuilder"/> turns it into a scene.
/// </summary>
public sealed record LevelDefinition(string Name, float Length, Mood Mood)
{
    /// <summary>Traffic lanes, all driving toward the finish; the player starts on the middle lane line.</summary>
    public int Lanes { get; init; } = 4;
    /// <summary>Mean lane speed in units per second; the left lanes drive a little slower, the right ones faster.</summary>
    public float Speed { get; init; } = 10f;
    public float SpawnInterval { get; init; } = 1.6f;
    /// <summary>Played on water: surfboard, boats on the lanes, beaches for pavements.</summary>
    public bool Sea { get; init; }
    /// <summary>Traffic stands still until the first hook (levels without rivals only).</summary>
    public bool WaitForHook { get; init; }
    public RivalSkill[] Rivals { get; init; } = [];
    /// <summary>Side exits on each outer lane; cars turning into the odd ones stay hookable.</summary>
    public int ExitsPerLane { get; init; }
    /// <summary>Lane switchers between the inner lanes, spread along the course.</summary>
    public int Switchers { get; init; }
    /// <summary>Helicopter air lanes above the lane lines beside the player.</summary>
    public int AirLanes { get; init; }
    /// <summary>Boost gates over the player's line.</summary>
    public int Boosters { get; init; }
    /// <summary>The lanes beside the player carry buses and trucks whose roofs give rides.</summary>
    public bool RideLanes { get; init; }
    /// <summary>The outer lanes carry police cars; a hard crash into one fails the level.</summary>
    public bool DeadlyLanes { get; init; }
    /// <summary>Lines of coins along the course.</summary>
    public int CoinRows { get; init; } = 4;
    /// <summary>Money stashes hanging in the air, reached by flying through them.</summary>
    public int Stashes { get; init; }
    /// <summary>A tutorial instruction shown when the level starts, or none.</summary>
    public string Tutorial { get; init; }
    /// <summary>
    /// The time trial's medal times (none: no medals on this course). Not part of the course: new par times keep the
    /// level's course fingerprint, and so its stored ghosts.
    /// </summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public ParTimes Par { get; init; }

    public bool Race => Rivals.Length > 0;

    /// <summary>A stable seed per level, so its scenery and traffic look the same on every run.</summary>
    public int Seed => Name.Aggregate(17, (h, c) => h * 31 + c);

    public float RoadWidth => Lanes * Level_Control.laneSpace;
}
