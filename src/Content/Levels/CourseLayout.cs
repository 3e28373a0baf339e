/*
 * Fills one parent transform with everything a rider can land on, hit or collect along the course.
 * Build makes the ground and fail zones first, then takes places from the grid for coins, gates
 * and stashes, and ends with the tutorial prompt. Heights are measured from the grid's GroundY, so
 * at sea the whole course sinks with the water surface. LevelBuilder hashes the finished tree into
 * the course fingerprint, so changing an object's name, place, turn, scale or order here gives the
 * level a new fingerprint.
 */
using Hookline.Content.Art;
using Hookline.Content.Templates;

namespace Hookline.Content.Levels;

/// <summary>
/// The course itself: the ground the riders slide on, fail zones beyond the pavements and below the ground,
/// lines of coins, boost gates, money stashes in the air and the level's tutorial prompt.
/// </summary>
public sealed class CourseLayout
{
    const float CoinHeight = 1.1f;
    const float StashHeight = 3.6f;
    const float StashNearDistance = 10f;
    const int BalloonCount = 3;
    /// <summary>
    /// Half the crate's height of 1, as the crate is centred on its object; bills and balloon
    /// strings start here.
    /// </summary>
    const float CrateTop = 0.5f;
    const float BalloonRise = 1.6f;
    const int CoinsPerRow = 6;
    const float CoinSpacing = 3f;

    static readonly Color Gold = Color.Hex("#FFD23F");
    static readonly Color Boost = Color.Hex("#22E0FF");
    static readonly Color Cash = Color.Hex("#3BB54A");

    readonly CourseGrid grid;
    readonly Transform parent;

    public CourseLayout(CourseGrid grid, Transform parent)
    {
        this.grid = grid;
        this.parent = parent;
    }

    LevelDefinition Def => grid.Def;

    /// <summary>
    /// Call once per parent, since a second call would add a second set of objects.
    /// </summary>
    public void Build()
    {
        Ground();
        FailZones();
        int row = 0;
        // A count of zero places nothing. With length 300 and 8 rows, the first row starts at 300
        // * (0.1 + 0.8 * 0.5 / 8) = 45.
        foreach (var z in grid.Spread(Def.CoinRows)) CoinRow(z, row++);
        foreach (var z in grid.Spread(Def.Boosters, 0.2f, 0.9f)) BoostGate(z);
        foreach (var z in grid.Spread(Def.Stashes, 0.3f, 0.95f)) Stash(z);
        if (!string.IsNullOrEmpty(Def.Tutorial)) new GameObject("Tutorial", parent).AddComponent<TutorialTrigger>().tutorialName = Def.Tutorial;
    }

    /// <summary>
    /// Middle of the stretch from the traffic's start to the overrun's end: for length 300, (-60 +
    /// 420) / 2 = 180, with a Span of 480.
    /// </summary>
    float MidZ => (CourseGrid.TrafficStartZ + grid.EndZ) / 2f;

    float Span => grid.EndZ - CourseGrid.TrafficStartZ;

    void Ground()
    {
        var go = new GameObject("Ground_Collider", parent);
        // The box is 1 thick, so its centre sits half a unit down to put its top exactly at
        // GroundY.
        go.transform.position = new Vector3(0, grid.GroundY - 0.5f, MidZ);
        Parts.Box(go, new Vector3(2 * (grid.HalfRoad + CourseGrid.PavementWidth + 2f), 1f, Span), Vector3.Zero, trigger: false);
    }

    /// <summary>Walls of fail triggers just past the pavements, and a floor of them below the ground.</summary>
    void FailZones()
    {
        // The walls are 3 thick, so a centre 1.5 out puts their inner face on the pavement's outer
        // edge. The ground reaches 2 past that edge, leaving no gap in front of the wall.
        float edge = grid.HalfRoad + CourseGrid.PavementWidth + 1.5f;
        foreach (var side in new[] { -1f, 1f })
            FailZone(side < 0 ? "Course_Edge_Left" : "Course_Edge_Right", new Vector3(side * edge, 15f, MidZ), new Vector3(3f, 60f, Span));
        // The top of this floor lies 6 below the ground, and it runs 100 further than the ground
        // at either end.
        FailZone("Course_Below", new Vector3(0, grid.GroundY - 8f, MidZ), new Vector3(400f, 4f, Span + 200f));
    }

    void FailZone(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name, parent) { layer = RaceLayers.Triggers };
        go.transform.position = position;
        Parts.Box(go, size, Vector3.Zero, trigger: true);
        go.AddComponent<PlayerFail>();
    }

    /// <summary>A line of coins along the course, on the player's line or on a line beside it.</summary>
    void CoinRow(float z, int row)
    {
        // Rows cycle left, middle, right: rows 0, 1, 2, 3 give -1, 0, 1, -1 lane widths.
        float x = (row % 3 - 1) * Level_Control.laneSpace;
        for (int i = 0; i < CoinsPerRow; i++)
        {
            // Half a sine wave lifts the coins by about 0, 0.71, 1.14, 1.14, 0.71 and 0. Dividing
            // by CoinsPerRow - 1 brings the last coin back down, so a row needs at least two
            // coins.
            float lift = 1.2f * MathF.Sin(MathF.PI * i / (CoinsPerRow - 1));
            Coin(new Vector3(x, grid.GroundY + CoinHeight + lift, z + i * CoinSpacing));
        }
    }

    void Coin(Vector3 position)
    {
        var go = new GameObject("Coin", parent) { layer = RaceLayers.Triggers };
        go.transform.position = position;
        Parts.Sphere(go, 0.6f, trigger: true);
        // The spin turns this child only, leaving the trigger's own object still.
        var look = new GameObject("Look", go.transform);
        Prims.Part(look.transform, "Disc", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.8f, 0.12f, 0.8f), Palette.Mat(Gold, emission: Gold * 0.4f), Quat.Euler(90, 0, 0));
        var spin = look.AddComponent<Object_Rotator>();
        spin.Rotation = new Vector3(0, 180f, 0);
        go.AddComponent<Coin>().idleAnimation = spin;
    }

    /// <summary>A glowing gate across the middle lanes that throws riders up and forward.</summary>
    void BoostGate(float z)
    {
        var go = new GameObject("Boost_Gate", parent) { layer = RaceLayers.Triggers };
        go.transform.position = new Vector3(0, grid.GroundY, z);
        // Centred 2 up, so the trigger reaches from the ground to 4, just under the bar.
        Parts.Box(go, new Vector3(7f, 4f, 1.5f), new Vector3(0, 2f, 0), trigger: true);
        var booster = go.AddComponent<PlayerBooster>();
        booster.boostBehaviour = PlayerBooster.e_Type.velocityAdder;
        booster.boostPower = new Vector3(0, 8f, 16f);
        booster.playSound = true;
        var glow = Palette.Mat(Boost, emission: Boost * 0.8f);
        foreach (var side in new[] { -1f, 1f })
            Prims.Part(go.transform, "Pillar", PrimitiveMesh.Cube, new Vector3(side * 3.6f, 2.2f, 0), new Vector3(0.4f, 4.4f, 0.4f), glow);
        Prims.Part(go.transform, "Bar", PrimitiveMesh.Cube, new Vector3(0, 4.4f, 0), new Vector3(7.6f, 0.4f, 0.4f), glow);
        // Floor marks at z -3, -1.6 and -0.2 from the gate, on the side riders come from.
        for (int i = 0; i < 3; i++)
            Prims.Part(go.transform, "Chevron", PrimitiveMesh.Cube, new Vector3(0, 0.03f, -3f + i * 1.4f), new Vector3(2.2f, 0.04f, 0.5f), glow, Quat.Euler(0, 45, 0));
    }

    /// <summary>A crate of cash hanging over the player's line; flying through it pays out at once.</summary>
    void Stash(float z)
    {
        var go = new GameObject("Money_Stash", parent) { layer = RaceLayers.Triggers };
        go.transform.position = new Vector3(0, grid.GroundY + StashHeight, z);
        Parts.Box(go, new Vector3(3f, 3f, 3f), Vector3.Zero, trigger: true);
        var look = new GameObject("Look", go.transform);
        Prims.Box(look.transform, "Crate", Vector3.Zero, new Vector3(1.4f, 1f, 1.4f), Palette.Trunk);
        // Bundles 0.1 thick at steps of 0.12, the lowest resting on the crate's top at 0.5.
        for (int i = 0; i < 3; i++)
            Prims.Part(look.transform, "Bills", PrimitiveMesh.Cube, new Vector3(0, 0.55f + i * 0.12f, 0), new Vector3(1.1f, 0.1f, 0.6f), Palette.Mat(Cash, emission: Cash * 0.3f), Quat.Euler(0, i * 30f, 0));
        Balloons(look.transform);
        look.AddComponent<Object_Rotator>().Rotation = new Vector3(0, 60f, 0);
        // Spans -0.6 to 3 in height, from under the crate to just over the balloons.
        Prims.SeeThrough(go, new Vector3(0, 1.2f, 0), new Vector3(1.6f, 3.6f, 1.6f), StashNearDistance);
        var stash = go.AddComponent<MoneyStash>();
        stash.amount = 25;
        stash.playSound = true;
        var trigger = go.AddComponent<PhysicsEventTrigger_CompareTag>();
        // Pays while the object is still active, then hides crate, balloons and trigger together.
        trigger.action = () =>
        {
            stash.EarnMoney();
            go.SetActive(false);
        };
    }

    /// <summary>Three balloons on strings above the crate: what holds the stash up in the air.</summary>
    static void Balloons(Transform crate)
    {
        for (int i = 0; i < BalloonCount; i++)
        {
            float angle = i * MathF.Tau / BalloonCount;
            var foot = new Vector3(MathF.Cos(angle) * 0.4f, CrateTop, MathF.Sin(angle) * 0.4f);
            // Strings lean outward from radius 0.4 to 0.64 while rising 1.6, which keeps the
            // balloons apart.
            var balloon = foot + new Vector3(foot.X * 0.6f, BalloonRise, foot.Z * 0.6f);
            var middle = (foot + balloon) * 0.5f;
            // The cylinder is centred between both ends, stretched along Y to their distance
            // (about 1.62) and turned from upright onto the string's direction.
            Prims.Part(crate, "String", PrimitiveMesh.Cylinder, middle, new Vector3(0.03f, Vector3.Distance(foot, balloon), 0.03f), Palette.Mat(Palette.LaneMark), Quat.FromToRotation(Vector3.UnitY, balloon - foot));
            Prims.Part(crate, "Balloon", PrimitiveMesh.Sphere, balloon + new Vector3(0, 0.4f, 0), new Vector3(0.7f, 0.85f, 0.7f), Palette.Mat(Palette.Bodies[i % Palette.Bodies.Length]));
        }
    }
}
