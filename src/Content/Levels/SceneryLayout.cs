using Hookline.Content.Art;

namespace Hookline.Content.Levels;

/// <summary>
/// The scenery along the course in chunks, each behind one scenery switch so the level shows only the
/// stretch around the player: road (or sea and beaches), pavements, buildings with room left for the exit
/// streets, lamps and trees. Every chunk's lamps share one light indicator, lit on night levels.
/// </summary>
public sealed class SceneryLayout
{
    const float ChunkLength = 40f;
    const float LampSpacing = 20f;
    const float StreetHalfWidth = 5f;
    const float StreetLength = 60f;

    readonly CourseGrid grid;
    readonly Transform parent;
    readonly List<float> exitZ;
    readonly LevelAmbience ambience;

    public SceneryLayout(CourseGrid grid, Transform parent, List<float> exitZ, LevelAmbience ambience)
    {
        this.grid = grid;
        this.parent = parent;
        this.exitZ = exitZ;
        this.ambience = ambience;
    }

    LevelDefinition Def => grid.Def;

    public void Build()
    {
        int index = 0;
        for (float z = CourseGrid.TrafficStartZ - 20f; z < grid.EndZ; z += ChunkLength) Chunk(z, z + ChunkLength, index++);
    }

    void Chunk(float z0, float z1, int index)
    {
        var chunk = new GameObject("Scenery_" + index, parent);
        var t = chunk.transform;
        if (Def.Sea) Shore(t, z0, z1, index);
        else Street(t, z0, z1, index);
        var lamps = Lamps(t, z0, z1);
        AddSwitch(chunk, (z0 + z1) / 2f);
        AddIndicator(chunk, lamps);
    }

    bool Spooky => Def.Mood == Mood.Spooky;

    void Street(Transform t, float z0, float z1, int index)
    {
        SceneryModels.Ground(t, 400f, z0, z1, Spooky ? Palette.DuskGrass : Palette.Grass);
        SceneryModels.Road(t, 0f, Def.Lanes, z0, z1);
        float inner = grid.BuildingFrontX;
        float from = z0;
        foreach (var exit in exitZ.Where(z => z + StreetHalfWidth > z0 && z - StreetHalfWidth < z1).OrderBy(z => z))
        {
            BuildingRow(t, inner, from, exit - StreetHalfWidth, index);
            SideStreets(t, exit);
            from = exit + StreetHalfWidth;
        }
        BuildingRow(t, inner, from, z1, index);
        Trees(t, z0, z1, grid.HalfRoad + 4.6f);
    }

    /// <summary>Buildings fill [z0, z1) without reaching past it (each is up to 14 long).</summary>
    void BuildingRow(Transform t, float inner, float z0, float z1, int index)
    {
        if (z1 - z0 >= 16f) SceneryModels.Buildings(t, inner, z0, z1 - 14f, Def.Seed + index * 7 + (int)z0, Spooky ? Palette.DuskFacades : null);
    }

    void SideStreets(Transform t, float z)
    {
        float x = grid.HalfRoad + StreetLength / 2f;
        foreach (var side in new[] { -1f, 1f })
            Prims.Box(t, "Side_Street", new Vector3(side * x, 0.02f, z), new Vector3(StreetLength, 0.08f, 2 * StreetHalfWidth - 2f), Palette.Asphalt);
    }

    /// <summary>Trees along the pavements; in the spooky dusk bare trees with a jack-o'-lantern beside each.</summary>
    void Trees(Transform t, float z0, float z1, float x)
    {
        for (float z = z0 + LampSpacing / 2; z < z1; z += LampSpacing)
        {
            if (NearExit(z)) continue;
            if (Spooky) SpookyTrees(t, z, x);
            else
            {
                SceneryModels.Tree(t, -x, z, 1f);
                SceneryModels.Tree(t, x, z + 3f, 0.9f);
            }
        }
    }

    static void SpookyTrees(Transform t, float z, float x)
    {
        SceneryModels.DeadTree(t, -x, z, 1f);
        SceneryModels.DeadTree(t, x, z + 3f, 0.9f);
        SceneryModels.Pumpkin(t, -x + 1.6f, z + 1.5f, 1f, 1f);
        SceneryModels.Pumpkin(t, x - 1.6f, z + 4.5f, 0.85f, -1f);
    }

    bool NearExit(float z) => exitZ.Any(e => MathF.Abs(e - z) < StreetHalfWidth + 1f);

    /// <summary>Water over the road's width, beaches with palms and beach huts beyond.</summary>
    void Shore(Transform t, float z0, float z1, int index)
    {
        float width = Def.RoadWidth + 2 * CourseGrid.PavementWidth;
        SceneryModels.Sea(t, width, z0, z1);
        Prims.Box(t, "Far_Sand", new Vector3(0, -0.6f, (z0 + z1) / 2), new Vector3(400f, 0.2f, z1 - z0), Palette.Sand).isStatic = true;
        var rng = new Random(Def.Seed + index);
        foreach (var side in new[] { -1f, 1f })
        {
            float x = side * (width / 2f + 3f);
            SceneryModels.Tree(t, x, z0 + 8f, 1.2f);
            SceneryModels.Tree(t, x + side * 5f, z0 + 27f, 1.4f);
            var color = Palette.Facades[rng.Next(Palette.Facades.Length)];
            Prims.Box(t, "Beach_Hut", new Vector3(side * (width / 2f + 14f), 1.6f, z0 + 18f), new Vector3(5f, 3.2f, 5f), color);
            Prims.Box(t, "Hut_Roof", new Vector3(side * (width / 2f + 14f), 3.4f, z0 + 18f), new Vector3(6f, 0.4f, 6f), Palette.Bodies[rng.Next(Palette.Bodies.Length)]);
        }
    }

    List<MeshRenderer> Lamps(Transform t, float z0, float z1)
    {
        var bulbs = new List<MeshRenderer>();
        float x = grid.HalfRoad + (Def.Sea ? CourseGrid.PavementWidth : 1.2f);
        for (float z = z0; z < z1; z += LampSpacing)
        {
            if (NearExit(z)) continue;
            bulbs.Add(SceneryModels.Lamp(t, -x, z, 1f));
            bulbs.Add(SceneryModels.Lamp(t, x, z + LampSpacing / 2, -1f));
        }
        if (ambience.LampsLit) AddLampGlow(bulbs);
        return bulbs;
    }

    /// <summary>At night every other lamp casts light on the road (the renderer uses the nearest few).</summary>
    static void AddLampGlow(List<MeshRenderer> bulbs)
    {
        for (int i = 0; i < bulbs.Count; i += 2)
        {
            var glow = new GameObject("Lamp_Light", bulbs[i].transform);
            var light = glow.AddComponent<Light>();
            light.type = LightType.Point;
            light.color = Palette.LampOn;
            light.intensity = 1.4f;
            light.range = 14f;
        }
    }

    void AddIndicator(GameObject chunk, List<MeshRenderer> bulbs)
    {
        var indicator = chunk.AddComponent<LightIndicator>();
        indicator.defaultMat = Palette.Mat(Palette.LampOff);
        indicator.activeMat = Palette.Mat(Palette.LampOn, emission: Palette.LampOn);
        indicator.lights = bulbs;
        ambience.Lamps.Add(indicator);
    }

    /// <summary>A static scenery switch at the chunk's middle; it switches the whole chunk.</summary>
    void AddSwitch(GameObject chunk, float z)
    {
        var go = new GameObject("Scenery_Switch", parent);
        go.transform.position = new Vector3(0, 0, z);
        var sw = go.AddComponent<RendererDisabler>();
        sw.additionalObj = chunk;
        sw.isStatic = true;
        sw.autoConfigure = false;
    }
}
