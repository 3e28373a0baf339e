using Hookline.Content.Templates;

namespace Hookline.Content.Levels;

/// <summary>
/// The level's traffic: one lane per road lane (left ones slower, right ones faster) filled with cars from the
/// start, exits on the outer lanes, lane switchers between the inner lanes and helicopter air lanes above
/// the lane lines. Lane roles: the outer lanes of deadly levels carry police, the inner lanes of ride levels
/// carry buses and trucks with rides, sea levels carry boats. It knows how many vehicles of each kind its lanes
/// carry at once, and can make them ahead (<see cref="Stock"/>).
/// </summary>
public sealed class TrafficLayout
{
    const float HeliHeight = 9f;
    const float HeliSpacing = 34f;
    const float HeliJitter = 0.1f;
    const float ExitRadius = 6f;
    /// <summary>Gaps between the cars placed at the start, relative to the spawn rhythm (spawns skip now and then).</summary>
    const float PlacedGap = 1.3f;

    readonly CourseGrid grid;
    readonly TemplateLibrary lib;
    readonly Transform parent;
    readonly Random rng;
    readonly List<Lane> lanes = new();
    /// <summary>Vehicles of each kind the level may have alive at once, by the lanes that draw it.</summary>
    readonly Dictionary<Vehicle, float> need = new(ReferenceEqualityComparer.Instance);

    /// <summary>World z of every exit street, for the scenery to leave room for it.</summary>
    public readonly List<float> ExitZ = new();

    public TrafficLayout(CourseGrid grid, TemplateLibrary lib, Transform parent, Random rng)
    {
        this.grid = grid;
        this.lib = lib;
        this.parent = parent;
        this.rng = rng;
    }

    LevelDefinition Def => grid.Def;

    public void Build()
    {
        for (int i = 0; i < Def.Lanes; i++) lanes.Add(BuildLane(i));
        int pair = 0;
        foreach (var z in grid.Spread(Def.Switchers, 0.15f, 0.85f)) Switcher(pair++, z);
        for (int k = 0; k < Def.AirLanes; k++) AirLane(k % 2 == 0 ? -Level_Control.laneSpace : Level_Control.laneSpace, k);
    }

    /// <summary>
    /// Makes up to <paramref name="budget"/> of the vehicles the level will need ahead, parked in the traffic pool,
    /// so that its lanes take them instead of copying while it plays; returns how many it made.
    /// </summary>
    public int Stock(int budget)
    {
        int made = 0;
        foreach (var (kind, count) in need)
            if (made < budget) made += TrafficPool.Current.Stock(kind, (int)MathF.Ceiling(count), budget - made);
        return made;
    }

    /// <summary>A lane's vehicles, shared evenly by the kinds it draws from.</summary>
    void Expect<T>(List<T> kinds, float alive) where T : Vehicle
    {
        foreach (var kind in kinds) need[kind] = need.GetValueOrDefault(kind) + alive / kinds.Count;
    }

    /// <summary>
    /// Cars a lane carries at once on average, spawning at its rhythm less the spawns it skips, and one more (a car
    /// that leaves is taken again the frame after).
    /// </summary>
    static float Capacity(Lane lane) =>
        lane.length * lane.SpawnShare / MathF.Max(lane.minimumSpawnDistance, lane.speed * lane.spawnInterval) + 1;

    /// <summary>Helicopters an air lane carries at once at the closest spacing of those placed, and one more.</summary>
    static float Capacity(GenericSpawner spawner) =>
        spawner.length / MathF.Max(GenericSpawner.minimumSpawnDistance, HeliSpacing * (1f - HeliJitter)) + 1;

    float Jitter(float spread) => 1f + spread * (float)(rng.NextDouble() * 2 - 1);

    bool Outer(int i) => i == 0 || i == Def.Lanes - 1;

    bool Inner(int i) => i == Def.Lanes / 2 - 1 || i == Def.Lanes / 2;

    Lane BuildLane(int i)
    {
        var go = new GameObject("Lane_" + (i + 1), parent);
        go.transform.position = new Vector3(grid.LaneRightEdge(i), grid.GroundY, CourseGrid.TrafficStartZ);
        var lane = go.AddComponent<Lane>();
        lane.length = grid.TrafficLength;
        lane.speed = Def.Speed * (0.85f + 0.3f * i / Math.Max(1, Def.Lanes - 1));
        lane.spawnInterval = Def.SpawnInterval * Jitter(0.15f);
        lane.spawnReliability = 0.75f;
        lane.minimumSpawnDistance = 9f;
        AssignRole(lane, i);
        if (!Def.Sea && Outer(i)) AddExits(lane, rightTurn: i == Def.Lanes - 1);
        lane.AutoConfigure();
        PlaceCars(lane);
        if (lane.turns.Count > 0) RecordExits(lane);
        Expect(lane.overrideLevelCars, Capacity(lane));
        return lane;
    }

    void AssignRole(Lane lane, int i)
    {
        if (Def.Sea) lane.overrideLevelCars = new List<Car>(lib.Boats);
        else if (Def.DeadlyLanes && Outer(i))
        {
            lane.overrideLevelCars = new List<Car>(lib.Police);
            lane.deadlyForPlayer = true;
        }
        else if (Def.RideLanes && Inner(i))
        {
            lane.overrideLevelCars = new List<Car>(lib.Heavy);
            lane.enableHackyRide = true;
        }
        else lane.overrideLevelCars = new List<Car>(lib.Cars);
    }

    void AddExits(Lane lane, bool rightTurn)
    {
        for (int k = 0; k < Def.ExitsPerLane; k++)
            lane.turns.Add(new Lane.Turn { rightTurn = rightTurn, radius = ExitRadius, grappleable = k % 2 == 1, streetLength = 50f, position = 0.5f });
    }

    void RecordExits(Lane lane)
    {
        foreach (var turn in lane.turns)
        {
            lane.GetExitsValues(turn, out var start, out _);
            ExitZ.Add(start.Z);
        }
    }

    /// <summary>Cars along the whole lane at the spawn rhythm, so the course is busy from the first frame.</summary>
    void PlaceCars(Lane lane)
    {
        var mover = lane.laneMovement.transform;
        float gap = lane.speed * lane.spawnInterval * PlacedGap;
        for (float along = 12f + gap * (float)rng.NextDouble(); along < grid.Def.Length - CourseGrid.TrafficStartZ + 30f;)
        {
            var template = lane.overrideLevelCars[rng.Next(lane.overrideLevelCars.Count)];
            var car = TrafficPool.Current.Take(template, mover.position + lane.transform.forward * along, lane.transform.rotation, mover);
            along += gap * Jitter(0.35f) + car.lenght;
        }
    }

    void Switcher(int index, float z)
    {
        int left = Def.Lanes / 2 - 1;
        var (from, to) = index % 2 == 0 ? (lanes[left], lanes[left + 1]) : (lanes[left + 1], lanes[left]);
        var go = new GameObject("Lane_Switcher_" + (index + 1), parent);
        go.transform.position = new Vector3(from.transform.position.X, grid.GroundY, z);
        var sw = go.AddComponent<LaneSwitcher>();
        sw.startLane = from;
        sw.endLane = to;
        sw.movement = Parts.Kinematic(new GameObject("Switch_Movement", go.transform));
        sw.transitionLength = 22f;
        sw.chanceMultiplyer = 2.5f;
        sw.mask = RaceLayers.Mask(RaceLayers.Traffic);
        sw.AutoArrange();
    }

    void AirLane(float x, int index)
    {
        var go = new GameObject("Air_Lane_" + (index + 1), parent);
        go.transform.position = new Vector3(x, grid.GroundY + HeliHeight + index % 2, CourseGrid.TrafficStartZ);
        var spawner = go.AddComponent<GenericSpawner>();
        spawner.movement = Parts.Kinematic(new GameObject("Heli_Movement", go.transform));
        spawner.length = grid.TrafficLength;
        spawner.speed = Def.Speed * 1.25f;
        spawner.spawnInterval = HeliSpacing / spawner.speed;
        spawner.overrideLevelHelis = new List<GenericVehicle>(lib.Helis);
        Expect(lib.Helis, Capacity(spawner));
        for (float along = 20f + index * HeliSpacing / 2f; along < Def.Length - CourseGrid.TrafficStartZ; along += HeliSpacing * Jitter(HeliJitter))
        {
            var template = lib.Helis[rng.Next(lib.Helis.Count)];
            TrafficPool.Current.Take(template, go.transform.position + Vector3.UnitZ * along, go.transform.rotation, spawner.movement.transform);
        }
    }
}
