/*
 * Loads levels through LevelPlayer and inspects the linked scene, and checks the level tables
 * without a game where the data alone is enough. AllLevels feeds every catalogued name to the
 * linking test, while the ground test takes the main levels from LevelPlayTests. The ground test
 * measures colliders and renderers of the built scene, so it finds its objects by name: renaming
 * the course edge, the ground collider or the boards breaks it.
 */
using Hookline.Engine.Rendering;
using Hookline.Engine.Physics;
using Hookline.Content.Characters;
using Hookline.Content.Levels;
using Hookline.Content.Scenes;
using Hookline.Engine.Audio;
using Hookline.Engine.Core;
using Hookline.Game;

namespace Hookline.Content.Tests.Levels;

/// <summary>
/// AllLevels is public and static because test classes elsewhere name it as their member data too.
/// </summary>
public class LevelStructureTests
{
    public static TheoryData<string> AllLevels()
    {
        var data = new TheoryData<string>();
        foreach (var entry in LevelCatalog.All) data.Add(entry.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_level_links_with_one_level_control_a_player_a_finish_and_its_music(string levelName)
    {
        using var game = new LevelPlayer();
        var level = game.Load(levelName);
        var scene = level.gameObject.scene;

        // Single fails on none as well as on two, so a level that brings a second control object
        // is caught.
        Assert.Single(scene.GetRootGameObjects(), r => r.name == "Level_Control");
        Assert.NotNull(level.Player_Control);
        Assert.Equal(scene, level.Player_Control.gameObject.scene);
        Assert.NotNull(level.Player_Control.finish);
        Assert.True(level.Player_Control.finish.GetSequence(out _), "the finish has no escape vehicle sequence");
        Assert.NotEmpty(level.Player_Control.finish.cheeringCrowd);
        var music = Tamsel.Audio_Control.transform.Find(level.Level_Music);
        Assert.True(music != null && music.GetComponent<AudioSource>() != null, $"no music source \"{level.Level_Music}\"");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_table_rises_in_difficulty_and_starts_with_a_waiting_level_without_rivals()
    {
        var levels = LevelTable.Main;
        Assert.True(levels.Count >= 12);
        Assert.True(levels[0].WaitForHook);
        Assert.False(levels[0].Race);
        Assert.All(levels.Skip(1), l => Assert.InRange(l.Rivals.Length, 1, 3));
        Assert.True(levels.Count(l => l.Sea) >= 2);
        // The moods are sought in main and bonus levels together, so a mood that only a bonus
        // level uses still passes.
        Assert.All(Enum.GetValues<Mood>(), m => Assert.Contains(levels.Concat(BonusDestinations.Levels), l => l.Mood == m));
        // Starts at 1 so that each level has one before it. Equal lengths or speeds pass; only a
        // drop fails.
        for (int i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].Length >= levels[i - 1].Length, levels[i].Name + " is shorter than the level before");
            Assert.True(levels[i].Speed >= levels[i - 1].Speed, levels[i].Name + " has slower traffic than the level before");
        }
    }

    [Fact]
    public void Bonus_destinations_name_registered_scenes()
    {
        var names = LevelCatalog.All.Select(l => l.Name).ToHashSet();
        Assert.Contains(BonusDestinations.Scenes, d => d.Value.Count == 3);
        foreach (var (destination, scenes) in BonusDestinations.Scenes)
        {
            // A destination with an empty list stands for itself, so its own name must be a
            // registered scene; otherwise the listed scenes must be.
            if (scenes.Count == 0) Assert.Contains(destination, names);
            Assert.All(scenes, s => Assert.Contains(s, names));
        }
    }

    /// <summary>
    /// The flat scenery a rider may slide over (road, markings, kerbs, pavements, side streets) lies below the deck
    /// of a board resting on the ground the riders slide on, so a rider pulled onto the pavement keeps his board
    /// in sight instead of standing in the pavement's top.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelPlayTests.MainLevels), MemberType = typeof(LevelPlayTests))]
    public void The_ground_drawn_where_riders_go_stays_under_a_resting_riders_board(string levelName)
    {
        using var game = new LevelPlayer();
        var level = game.Load(levelName);
        var scene = level.gameObject.scene;
        var edge = scene.GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<BoxCollider>(true))
            .Single(c => c.gameObject.name == "Course_Edge_Right");
        // The inner face of the right edge is as far as a rider gets: an edge centred at x 12 and
        // 2 wide gives 11. The same distance serves the left side through the absolute value
        // below.
        float reach = edge.transform.position.X - edge.size.X / 2f;
        var ground = scene.GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<BoxCollider>(true))
            .Single(c => c.gameObject.name == "Ground_Collider");
        float groundTop = ground.transform.position.Y + ground.center.Y + ground.size.Y / 2f;

        var player = level.Player_Control;
        // The height of the rider's lowest point, found by taking the radius from its centre; deck
        // heights are measured from here.
        float resting = player.transform.position.Y - RiderFactory.Radius;
        var decks = player.GetComponentsInChildren<MeshRenderer>()
            .Where(r => UnderABoard(r.transform) && r.transform.lossyScale.Y <= 0.1f).ToList();
        Assert.NotEmpty(decks);
        // Moves the lowest deck from the rider's starting height to the ground: an underside 0.3
        // above the rider's lowest point, over ground at 0.1, is expected at 0.4.
        float deckBottom = decks.Min(r => r.transform.position.Y - r.transform.lossyScale.Y) - resting + groundTop;

        // Keeps thin static cubes near the ground whose inner side lies within reach. A strip
        // centred at x -10 and 4 wide begins 8 from the middle, so it counts when the reach is 11.
        var flat = scene.GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<MeshRenderer>())
            .Where(r => r.gameObject.isStatic && r.primitive == PrimitiveMesh.Cube && r.transform.lossyScale.Y <= 0.5f)
            .Where(r => MathF.Abs(r.transform.position.X) - r.transform.lossyScale.X / 2f < reach)
            .Where(r => r.transform.position.Y < groundTop + 1f);
        foreach (var r in flat)
        {
            float top = r.transform.position.Y + r.transform.lossyScale.Y / 2f;
            Assert.True(top <= deckBottom, $"{r.gameObject.name} at x {r.transform.position.X:0.0}: top {top - groundTop:0.00} above the ground, a board's deck at {deckBottom - groundTop:0.00}");
        }
    }

    /// <summary>
    /// Looks at the object itself and then at each parent up to the root, since a deck's own name
    /// need not mention the board.
    /// </summary>
    static bool UnderABoard(Transform t)
    {
        for (; t != null; t = t.parent)
            if (t.gameObject.name.Contains("board", StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
