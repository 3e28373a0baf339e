namespace Hookline.Content.Levels;

/// <summary>
/// Where things lie across and along a course: lanes numbered from the left, the lane lines between them
/// (the player starts on the middle one, x = 0), the road's edges and the stretch the traffic covers.
/// </summary>
public sealed class CourseGrid
{
    /// <summary>Lanes start this far behind the start line, so traffic arrives from behind the riders.</summary>
    public const float TrafficStartZ = -60f;
    /// <summary>Lanes and scenery run on this far past the finish, for the escape vehicle.</summary>
    public const float Overrun = 120f;
    public const float PavementWidth = 6.5f;
    static float Lane => Level_Control.laneSpace;

    public readonly LevelDefinition Def;
    /// <summary>Height of the ground the riders slide on: the road, or the sea's surface.</summary>
    public readonly float GroundY;

    public CourseGrid(LevelDefinition def)
    {
        Def = def;
        GroundY = def.Sea ? -0.2f : 0f;
    }

    public float HalfRoad => Def.RoadWidth / 2f;
    /// <summary>Where a street's building fronts stand, either side of the middle.</summary>
    public float BuildingFrontX => HalfRoad + PavementWidth + 0.5f;
    public float EndZ => Def.Length + Overrun;
    public float TrafficLength => EndZ - TrafficStartZ;

    public float LaneRightEdge(int lane) => -HalfRoad + Lane * (lane + 1);
    public float LaneCentre(int lane) => LaneRightEdge(lane) - Lane / 2f;

    /// <summary>The lane lines other than the player's, nearest first, left before right.</summary>
    public IEnumerable<float> RivalLines()
    {
        for (int j = 1; j < Def.Lanes / 2 + 1; j++)
            foreach (var side in new[] { -1f, 1f })
                if (j * Lane < HalfRoad) yield return side * j * Lane;
    }

    /// <summary>Evenly spread positions along the course, away from the start and the finish.</summary>
    public IEnumerable<float> Spread(int count, float from = 0.1f, float to = 0.9f)
    {
        for (int k = 0; k < count; k++) yield return Def.Length * (from + (to - from) * (k + 0.5f) / count);
    }
}
