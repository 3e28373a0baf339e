namespace Hookline.Content.Scenes;

/// <summary>A level scene: its name and its builder.</summary>
public sealed record LevelEntry(string Name, Action<Scene> Build);

/// <summary>Every level scene, main levels first in play order.</summary>
public static class LevelCatalog
{
    public static readonly IReadOnlyList<LevelEntry> Main = new List<LevelEntry>
    {
        new("Level_01", PlaceholderLevel),
    };

    public static IEnumerable<LevelEntry> All => Main;

    public static List<string> MainLevelNames() => Main.Select(l => l.Name).ToList();

    static void PlaceholderLevel(Scene scene)
    {
        var root = new GameObject("Level_Control");
        var level = root.AddComponent<Level_Control>();
        level.Player_Control = new GameObject("Player", root.transform).AddComponent<Player_Control>();
    }
}
