using Hookline.Content.Templates;

namespace Hookline.Content.Levels;

/// <summary>
/// Builds a level scene from its definition: the root "Level_Control" with the level's music, board and
/// mood, the riders, the traffic, the course, the scenery, the finish and the race against the best run.
/// </summary>
public static class LevelBuilder
{
    /// <summary>Scenery this far behind the player stays shown (the camera trails the player).</summary>
    const float BackVisible = 50f;
    /// <summary>The follow camera keeps this far from the building fronts (their windows stand out of them).</summary>
    const float FollowCameraClearance = 4f;
    const float FrontVisible = 200f;
    /// <summary>Vehicles made ahead per build step, so that no step of a level switch takes long.</summary>
    const int StockPerStep = 40;

    /// <summary>Builds the whole level at once.</summary>
    public static void Build(LevelDefinition def)
    {
        foreach (var _ in Steps(def)) { }
    }

    /// <summary>
    /// Builds the level in parts, yielding after each (riders, traffic, course, scenery, finish), so that a scene
    /// registered in steps spreads them over frames; the result is the same as <see cref="Build"/>'s.
    /// </summary>
    public static IEnumerable<object> Steps(LevelDefinition def)
    {
        RaceLayers.Name();
        RiderLayout.IgnoreRiderContacts();
        var lib = TemplateLibrary.Current;
        var grid = new CourseGrid(def);
        var rng = new Random(def.Seed);

        var root = new GameObject("Level_Control");
        var level = root.AddComponent<Level_Control>();
        level.Level_Music = MoodLook.Music(def);
        level.seaLevel = def.Sea;
        level.waitForHook = def.WaitForHook && !def.Race;
        level.ParTimes = def.Par;
        level.carTemplates = new List<Car>(def.Sea ? lib.Boats : lib.Cars);
        level.heliTemplates = new List<GenericVehicle>(lib.Helis);
        level.backVisibleDistance = BackVisible;
        level.frontVisibleDistance = FrontVisible;
        if (!def.Sea) level.FollowCameraHalfWidth = grid.BuildingFrontX - FollowCameraClearance;
        var ambience = MoodLook.Apply(root, def.Mood);

        level.Player_Control = RiderLayout.Player(grid, lib);
        RiderLayout.Rivals(grid, lib);
        yield return null;
        var traffic = new TrafficLayout(grid, lib, Group("Traffic"), rng);
        traffic.Build();
        yield return null;
        var course = Group("Course");
        new CourseLayout(grid, course).Build();
        traffic.Stock(StockPerStep);
        yield return null;
        new SceneryLayout(grid, Group("Scenery"), traffic.ExitZ, ambience).Build();
        traffic.Stock(StockPerStep);
        yield return null;
        traffic.Stock(StockPerStep);
        var finish = Group("Finish");
        level.Player_Control.finish = new FinishLayout(grid, finish).Build();
        AddGhost(root, def, level.Player_Control.transform.position, course, finish);
    }

    /// <summary>The race against the best run, keyed by the level's name and fingerprinted by its course.</summary>
    static void AddGhost(GameObject root, LevelDefinition def, Vector3 start, params Transform[] course)
    {
        var ghost = root.AddComponent<GhostRace>();
        ghost.LevelKey = def.Name;
        ghost.CourseFingerprint = CourseFingerprint.Of(def, start, course);
    }

    static Transform Group(string name) => new GameObject(name).transform;
}
