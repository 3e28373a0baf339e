namespace Hookline.Content.Art;

/// <summary>
/// Static scenery along a course running up the z axis: road with markings, kerbs and pavements,
/// buildings, street lamps, trees, water and sand. Everything but the lamps and trees is marked static so the
/// renderer can batch it; lamps and trees stand where the camera passes, so they fade when they would hide the
/// rider, which merged scenery cannot.
/// </summary>
public static class SceneryModels
{
    public const float LaneWidth = 4f;
    /// <summary>
    /// Riders slide on flat ground at y = 0 whatever is drawn there; pavement and kerb rise only a little above it,
    /// so a rider on the pavement still stands on his board (a deck sits about 0.1 up) instead of sinking into it.
    /// </summary>
    const float PavementTop = 0.04f;
    const float KerbTop = 0.06f;
    /// <summary>Lamps and trees fade as the camera passes close by, before they loom over the edge of a wide view.</summary>
    const float PropNearDistance = 10f;

    /// <summary>A road of <paramref name="lanes"/> lanes centred on x = <paramref name="centerX"/>, from z0 to z1.</summary>
    public static GameObject Road(Transform parent, float centerX, int lanes, float z0, float z1)
    {
        var road = Group(parent, "Road");
        float width = lanes * LaneWidth;
        float length = z1 - z0;
        float midZ = (z0 + z1) / 2;
        Prims.Box(road.transform, "Asphalt", new Vector3(centerX, -0.05f, midZ), new Vector3(width, 0.1f, length), Palette.Asphalt);
        for (int i = 1; i < lanes; i++)
        {
            float x = centerX - width / 2 + i * LaneWidth;
            for (float z = z0 + 2f; z < z1 - 2f; z += 8f)
                Prims.Box(road.transform, "Mark", new Vector3(x, 0.01f, z + 2f), new Vector3(0.2f, 0.02f, 4f), Palette.LaneMark);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            float edge = centerX + side * width / 2;
            Prims.Box(road.transform, "Kerb", new Vector3(edge + side * 0.25f, KerbTop / 2, midZ), new Vector3(0.5f, KerbTop, length), Palette.Kerb);
            Prims.Box(road.transform, "Pavement", new Vector3(edge + side * 3.5f, PavementTop / 2, midZ), new Vector3(6f, PavementTop, length), Palette.Pavement);
        }
        MarkStatic(road);
        return road;
    }

    /// <summary>
    /// A street of buildings on both sides beyond the pavements, seeded so a level always looks the same, in the
    /// colours of <paramref name="facades"/> (the town's pastels when none are given).
    /// </summary>
    public static GameObject Buildings(Transform parent, float innerX, float z0, float z1, int seed, Color[] facades = null)
    {
        facades ??= Palette.Facades;
        var group = Group(parent, "Buildings");
        var rng = new Random(seed);
        foreach (var side in new[] { -1f, 1f })
        {
            for (float z = z0; z < z1;)
            {
                float depth = 8f + (float)rng.NextDouble() * 6f;
                float width = 7f + (float)rng.NextDouble() * 7f;
                float height = 6f + (float)rng.NextDouble() * 22f;
                var color = facades[rng.Next(facades.Length)];
                float x = side * (innerX + depth / 2);
                Prims.Box(group.transform, "Building", new Vector3(x, height / 2, z + width / 2), new Vector3(depth, height, width), color);
                AddWindows(group.transform, x - side * depth / 2, z + width / 2, width, height, side);
                z += width + 1.5f;
            }
        }
        MarkStatic(group);
        return group;
    }

    static void AddWindows(Transform parent, float faceX, float midZ, float width, float height, float side)
    {
        var glass = Palette.Mat(Palette.Glass, emission: Palette.Glass * 0.15f);
        for (float y = 3f; y < height - 1.5f; y += 3.2f)
            Prims.Part(parent, "Windows", PrimitiveMesh.Cube, new Vector3(faceX - side * 0.05f, y, midZ), new Vector3(0.1f, 1.3f, width * 0.8f), glass);
    }

    /// <summary>A street lamp at (x, z); its bulb is returned so a light indicator can swap its material.</summary>
    public static MeshRenderer Lamp(Transform parent, float x, float z, float facing)
    {
        var lamp = Group(parent, "Lamp");
        lamp.transform.localPosition = new Vector3(x, 0, z);
        Prims.Part(lamp.transform, "Pole", PrimitiveMesh.Cylinder, new Vector3(0, 3f, 0), new Vector3(0.2f, 6f, 0.2f), Palette.Mat(Palette.LampPost));
        Prims.Box(lamp.transform, "Arm", new Vector3(facing * 0.9f, 6f, 0), new Vector3(1.8f, 0.15f, 0.15f), Palette.LampPost);
        var bulb = Prims.Part(lamp.transform, "Bulb", PrimitiveMesh.Sphere, new Vector3(facing * 1.7f, 5.8f, 0), new Vector3(0.5f), Palette.Mat(Palette.LampOff));
        Prims.SeeThrough(lamp, new Vector3(facing * 0.85f, 3.05f, 0), new Vector3(2.1f, 6.1f, 0.5f), PropNearDistance);
        return bulb.GetComponent<MeshRenderer>()!;
    }

    public static void Tree(Transform parent, float x, float z, float scale)
    {
        var tree = Group(parent, "Tree");
        tree.transform.localPosition = new Vector3(x, 0, z);
        tree.transform.localScale = new Vector3(scale);
        Prims.Part(tree.transform, "Trunk", PrimitiveMesh.Cylinder, new Vector3(0, 1f, 0), new Vector3(0.35f, 2f, 0.35f), Palette.Mat(Palette.Trunk));
        Prims.Part(tree.transform, "Crown", PrimitiveMesh.Sphere, new Vector3(0, 3f, 0), new Vector3(2.6f, 2.4f, 2.6f), Palette.Mat(Palette.Leaves));
        Prims.SeeThrough(tree, new Vector3(0, 2.1f, 0), new Vector3(2.6f, 4.2f, 2.6f), PropNearDistance);
    }

    /// <summary>A bare tree: a dark trunk with two crooked branches.</summary>
    public static void DeadTree(Transform parent, float x, float z, float scale)
    {
        var tree = Group(parent, "Dead_Tree");
        tree.transform.localPosition = new Vector3(x, 0, z);
        tree.transform.localScale = new Vector3(scale);
        var wood = Palette.Mat(Palette.DeadWood);
        Prims.Part(tree.transform, "Trunk", PrimitiveMesh.Cylinder, new Vector3(0, 1.6f, 0), new Vector3(0.4f, 3.2f, 0.4f), wood);
        Prims.Part(tree.transform, "Branch", PrimitiveMesh.Cylinder, new Vector3(0.55f, 3.2f, 0), new Vector3(0.2f, 1.6f, 0.2f), wood, Quat.Euler(0, 0, -40));
        Prims.Part(tree.transform, "Branch", PrimitiveMesh.Cylinder, new Vector3(-0.45f, 2.7f, 0.2f), new Vector3(0.18f, 1.3f, 0.18f), wood, Quat.Euler(10, 0, 45));
        MarkStatic(tree);
    }

    /// <summary>A jack-o'-lantern: a ribbed orange pumpkin with a stem and a glowing face towards the road (+x when <paramref name="facing"/> is 1).</summary>
    public static void Pumpkin(Transform parent, float x, float z, float scale, float facing)
    {
        var pumpkin = Group(parent, "Pumpkin");
        pumpkin.transform.localPosition = new Vector3(x, 0, z);
        pumpkin.transform.localScale = new Vector3(scale);
        var skin = Palette.Mat(Palette.Pumpkin);
        Prims.Part(pumpkin.transform, "Body", PrimitiveMesh.Sphere, new Vector3(0, 0.55f, 0), new Vector3(1.3f, 1.1f, 1.1f), skin);
        Prims.Part(pumpkin.transform, "Rib", PrimitiveMesh.Sphere, new Vector3(0, 0.55f, 0), new Vector3(0.9f, 1.15f, 1.35f), skin);
        Prims.Part(pumpkin.transform, "Stem", PrimitiveMesh.Cylinder, new Vector3(0, 1.2f, 0), new Vector3(0.14f, 0.35f, 0.14f), Palette.Mat(Palette.Leaves));
        var glow = Palette.Mat(Palette.PumpkinGlow, emission: Palette.PumpkinGlow);
        float face = facing * 0.6f;
        Prims.Part(pumpkin.transform, "Eye", PrimitiveMesh.Cube, new Vector3(face, 0.72f, 0.22f), new Vector3(0.12f, 0.18f, 0.18f), glow);
        Prims.Part(pumpkin.transform, "Eye", PrimitiveMesh.Cube, new Vector3(face, 0.72f, -0.22f), new Vector3(0.12f, 0.18f, 0.18f), glow);
        Prims.Part(pumpkin.transform, "Grin", PrimitiveMesh.Cube, new Vector3(face, 0.4f, 0f), new Vector3(0.12f, 0.12f, 0.5f), glow);
        MarkStatic(pumpkin);
    }

    /// <summary>Open water with a beach strip on both sides (sea levels).</summary>
    public static GameObject Sea(Transform parent, float width, float z0, float z1)
    {
        var sea = Group(parent, "Sea");
        float midZ = (z0 + z1) / 2;
        Prims.Part(sea.transform, "Water", PrimitiveMesh.Cube, new Vector3(0, -0.3f, midZ), new Vector3(width, 0.2f, z1 - z0), Palette.Mat(Palette.Water, emission: Palette.Water * 0.1f));
        foreach (var side in new[] { -1f, 1f })
            Prims.Box(sea.transform, "Beach", new Vector3(side * (width / 2 + 10f), -0.1f, midZ), new Vector3(20f, 0.3f, z1 - z0), Palette.Sand);
        MarkStatic(sea);
        return sea;
    }

    public static GameObject Ground(Transform parent, float width, float z0, float z1, Color color)
    {
        var g = Prims.Box(parent, "Ground", new Vector3(0, -0.2f, (z0 + z1) / 2), new Vector3(width, 0.2f, z1 - z0), color);
        MarkStatic(g);
        return g;
    }

    static GameObject Group(Transform parent, string name) => new(name, parent);

    static void MarkStatic(GameObject go)
    {
        go.isStatic = true;
        for (int i = 0; i < go.transform.childCount; i++) MarkStatic(go.transform.GetChild(i).gameObject);
    }
}
